using System.Globalization;
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Store;

/// <summary>
/// The seven-day sign-in calendar. On its first frame it loads the stored cycle (or starts one today)
/// and builds one cell per day; a tap on a day that has come and is not signed signs it and stores the cycle.
/// </summary>
public class SignViewInfo : PanelTransitionManager
{
    /// <summary>The saved-progress key of the cycle.</summary>
    public const string RecordKey = "SignInArr";

    /// <summary>Days in a cycle.</summary>
    public const int CycleDays = 7;

    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>The panel's content group, shown and hidden by the transitions.</summary>
    public GameObject? GroupView;

    /// <summary>The dimming mask behind the panel.</summary>
    public Image? MaskBg;

    /// <summary>Parts of the panel laid out in the scene.</summary>
    public GameObject? ViewBg, CloseBtn, SignInMain;

    /// <summary>The panel title; it shows <see cref="SetSignTitle"/> or <see cref="SetSignTitleEN"/> by language.</summary>
    public Text? Title;

    /// <summary>Parent of the cells of days 1 to 6.</summary>
    public GameObject? TopSixGroup;

    /// <summary>Parent of the cell of day 7.</summary>
    public GameObject? FinalGroup;

    /// <summary>Template of the cells of days 1 to 6.</summary>
    public SignInItem? TopSixItem;

    /// <summary>Template of the cell of day 7.</summary>
    public SignInItem? FinalItem;

    /// <summary>The Chinese title.</summary>
    public string SetSignTitle = "签到领好礼";

    /// <summary>The English title.</summary>
    public string SetSignTitleEN = "Sign in and receive gifts";

    /// <summary>Per-day looks; entry k is day k + 1.</summary>
    public List<SignInData> customList = new(CycleDays);

    /// <summary>Raised on every sign-in with the day number and whether the day is today.</summary>
    public SignAction m_Action = new();

    /// <summary>The current cycle, day 1 first.</summary>
    public List<SignInDate> SignDateList = new();

    /// <summary>Whole days since the first day of the cycle; cells at 0-based positions up to it are reached.</summary>
    public int SignNum;

    /// <summary>The stored cycle: an empty list when nothing is stored; setting it stores the list (no flush).</summary>
    public List<SignInDate> localSignInData
    {
        get
        {
            var text = Settings.GetString(RecordKey);
            if (text.Length == 0) return new List<SignInDate>();
            return CompactJson.Deserialize<Serialization<SignInDate>>(text).ToList()
                ?? throw new FormatException("The sign-in record holds no list of days.");
        }
        set => Settings.SetString(RecordKey, CompactJson.Serialize(new Serialization<SignInDate>(value)));
    }

    /// <summary>Writes and reads an empty record once, so the serializer knows its shape before the menu's first frame needs it; any thread, no store touched.</summary>
    public static void PrepareRecord() =>
        CompactJson.Deserialize<Serialization<SignInDate>>(CompactJson.Serialize(new Serialization<SignInDate>(new List<SignInDate>())));

    /// <summary>True when the text is a "yyyy-MM-dd" date equal to the device's local date.</summary>
    public bool IsToday(string inputDate) =>
        TryParseDate(inputDate, out var date) && date == GameObject.World.Device.LocalNow.Date;

    /// <summary>Zooms the panel in over the dimmed menu.</summary>
    public void Show() => Show(TransitionKind.Zoom);

    /// <summary>Zooms the panel out and clears the mask.</summary>
    public void Hide() => Hide(TransitionKind.Zoom);

    protected override void Awake()
    {
        if (GroupView != null) Init(GroupView, MaskBg);
    }

    protected override void Start()
    {
        FitCanvas();
        if (Title != null) Title.Content = LanguageManager.Pick(SetSignTitle, SetSignTitleEN);
        LoadCycle();
        BuildCells();
    }

    private void FitCanvas()
    {
        if (GetComponentInParent<Canvas>() is not { } canvas) return;
        var screen = GameObject.World.Ui.ScreenSize;
        var landscape = screen.X > screen.Y;
        canvas.ReferenceResolution = landscape ? new Vector2(1024, 576) : new Vector2(576, 1024);
        canvas.MatchWidthOrHeight = landscape ? 1f : 0f;
    }

    private void LoadCycle()
    {
        SignDateList = ReadableStoredCycle();
        if (SignDateList.Count == 0)
        {
            SignDateList = NewCycleFromToday();
            localSignInData = SignDateList;
            SignNum = 0;
            return;
        }
        if (SignDateList.All(day => day.sign) && !IsToday(SignDateList[CycleDays - 1].dateVal))
        {
            localSignInData = new List<SignInDate>();
            LoadCycle();
            return;
        }
        TryParseDate(SignDateList[0].dateVal, out var firstDay);
        SignNum = (int)(GameObject.World.Device.LocalNow - firstDay).TotalDays;
    }

    // The calendar only ever writes seven well-formed days, so anything else was damaged outside the
    // game: it is reported with its text and treated as no cycle, and the new cycle from today replaces it.
    private List<SignInDate> ReadableStoredCycle()
    {
        try
        {
            var stored = localSignInData;
            if (stored.Count == 0 || IsWellFormed(stored)) return stored;
        }
        catch (FormatException)
        {
        }
        Log.Warning($"The stored sign-in record could not be read; a new cycle starts today. It was: {Settings.GetString(RecordKey)}");
        return new List<SignInDate>();
    }

    private static bool IsWellFormed(List<SignInDate> cycle) =>
        cycle.Count == CycleDays && cycle.All(day => day is { dateVal: not null } && TryParseDate(day.dateVal, out _));

    private List<SignInDate> NewCycleFromToday()
    {
        var today = GameObject.World.Device.LocalNow.Date;
        return Enumerable.Range(0, CycleDays)
            .Select(k => new SignInDate { dateVal = today.AddDays(k).ToString(DateFormat, CultureInfo.InvariantCulture), sign = false })
            .ToList();
    }

    private void BuildCells()
    {
        for (var position = 0; position < CycleDays; position++)
        {
            var cell = CopyCell(position);
            ApplyCustomLook(cell, position);
            var day = SignDateList[position];
            cell.isSignIn = day.sign;
            cell.isClick = false;
            cell.isRepair = false;
            if (position > SignNum) continue;
            cell.isNow = IsToday(day.dateVal);
            if (day.sign) continue;
            cell.isClick = true;
            cell.GetComponent<Button>()?.OnClick.AddListener(() => SignCell(cell));
        }
    }

    private SignInItem CopyCell(int position)
    {
        var isFinal = position == CycleDays - 1;
        var template = (isFinal ? FinalItem : TopSixItem) ?? throw new InvalidOperationException("The sign-in panel has no cell template.");
        var parent = (isFinal ? FinalGroup : TopSixGroup) ?? throw new InvalidOperationException("The sign-in panel has no cell group.");
        var copy = GameObject.Clone(template.GameObject, parent.Transform);
        copy.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        var cell = copy.GetComponent<SignInItem>()!;
        // Each cell gets a button of its own: a button copied from the template would share its click listeners.
        copy.AddComponent<Button>().TargetGraphic = cell.ItemBg?.GetComponent<Image>();
        cell.index = position + 1;
        return cell;
    }

    private void ApplyCustomLook(SignInItem cell, int position)
    {
        if (position >= customList.Count || customList[position] is not { } look) return;
        if (look.Bg != null) cell.Bg = look.Bg;
        if (look.BgColor != Engine.Rendering.Color.Clear) cell.BgColor = look.BgColor;
    }

    private void SignCell(SignInItem cell)
    {
        cell.isSignIn = true;
        cell.isClick = false;
        SignDateList[cell.index - 1].sign = true;
        m_Action.Invoke(cell.index, cell.isNow);
        localSignInData = SignDateList;
        // The day's cash and the signed day are saved together, so neither can be had twice or lost.
        Settings.Flush();
    }

    private static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
