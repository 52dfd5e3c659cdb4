/*
 * Builds the environment page, the mission page and the unlock dialog on the menu's canvas and
 * hands them to the menu manager. The mission page is made first, because the environment page's
 * chooser needs its script and title label; the unlock dialog is then tied to that same script. A
 * click on an environment card goes to EnvironmentChooser, a click on a mission to
 * LevelSelectionScript, which also receives the dialog's answers. Both pages are left inactive
 * once built.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The campaign pages: the environment list, the chosen environment's mission list and its unlock offer.</summary>
public static class CampaignViews
{
    /// <summary>The environments' names by id − 1.</summary>
    public static readonly (string Zh, string En)[] EnvironmentNames = [("泳池", "Pool"), ("塔楼", "Turren"), ("森林", "Forest")];

    /// <summary>
    /// Indexed in step with EnvironmentNames by the card loop, so the order must match and both
    /// need an entry for each card.
    /// </summary>
    private static readonly (string Zh, string En)[] descriptions =
    [
        ("夺回被占领的泳池基地", "Retake the captured pool complex"),
        ("攻破层层设防的塔楼", "Break into the fortified towers"),
        ("在密林中追剿敌军", "Hunt the enemy through the woods"),
    ];

    /// <summary>
    /// Offsets from this corner run right and down, so y is negative: the back button at (70, -56)
    /// sits 70 units in and 56 below the top edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(MenuParts parts)
    {
        var levels = BuildMissionList(parts, out var title);
        var environments = BuildEnvironmentList(parts, levels, title);
        // The manager holds this one page under two fields; set both to the same object if the
        // page is ever replaced.
        parts.Manager.EnvironSelectScreen = environments;
        parts.Manager.envSelectionPanel = environments;
        parts.Manager.levelSelectionPanel = levels;
        BuildUnlockOffer(parts, levels.GetComponent<LevelSelectionScript>()!);
    }

    private static GameObject BuildEnvironmentList(MenuParts parts, GameObject levels, Text levelTitle)
    {
        var page = Page(parts.Canvas, "EnvironmentSelect");
        // No first control is given yet because the cards don't exist; the loop below fills it in
        // with the first one.
        var focus = Kit.UiKit.Focus(page, back: BackButton(page, parts));
        Label(page, "Title", "选择战区", "Choose a front", Top, new Vector2(0, -62), new Vector2(700, 60), 46, Color.White, bold: true);
        // The row shrinks in windows narrower than 16:9, so the outer cards stay whole.
        var row = Kit.UiKit.Node(page, "Fronts", Centre, new Vector2(0, -24), new Vector2(1120, 440)).GameObject;
        row.AddComponent<Kit.FitInParent>();
        var chooser = page.AddComponent<EnvironmentChooser>();
        chooser.menuPanel = parts.PanelMenu;
        chooser.manager = parts.Manager;
        chooser.missionList = levels.GetComponent<LevelSelectionScript>();
        chooser.missionListTitle = levelTitle;
        chooser.environmentNames = EnvironmentNames;
        for (var e = 0; e < 3; e++)
        {
            // Declared inside the loop so each click handler captures its own id. Capturing e
            // instead would leave all the cards passing its final value, 3.
            var env = e + 1;
            // Cards step by 380 and are 340 wide, leaving gaps of 40: centres at -380, 0 and 380
            // span -550 to 550, which fits the row's 1120.
            var card = Plain(row, $"Env{env}", Centre, new Vector2((e - 1) * 380, 0), new Vector2(340, 440), MenuArt.Steel);
            focus.DefaultFocus ??= card;
            var picture = Rounded(card.GameObject, "Picture", Centre, new Vector2(0, 72), new Vector2(308, 250), Color.White);
            picture.Sprite = EnvironmentPicture.For(env);
            picture.Type = ImageType.Simple;
            // The picture lets the pointer through, so a click on it still reaches the card that
            // owns the listener.
            picture.RaycastTarget = false;
            Label(card.GameObject, "Name", EnvironmentNames[e].Zh, EnvironmentNames[e].En, Centre, new Vector2(0, -92), new Vector2(300, 50), 38, Color.White, bold: true);
            Label(card.GameObject, "About", descriptions[e].Zh, descriptions[e].En, Centre, new Vector2(0, -150), new Vector2(290, 60), 21, MenuArt.Muted);
            card.OnClick.AddListener(() => chooser.ChooseEnvironment(env));
        }
        page.SetActive(false);
        return page;
    }

    private static GameObject BuildMissionList(MenuParts parts, out Text title)
    {
        var page = Page(parts.Canvas, "LevelSelection");
        var focus = Kit.UiKit.Focus(page, back: BackButton(page, parts));
        title = MissionListTitle(page);
        var list = page.AddComponent<LevelSelectionScript>();
        list.menuPanel = parts.PanelMenu;
        list.menuManager = parts.Manager;
        list.levelButtons = new GameObject[EnvironmentProgress.MissionCount];
        // Ids start at 1 but the array at 0, so the missions of environment 3 are at index 2.
        list.missionsByEnvironment = [.. Enumerable.Range(1, EnvironmentNames.Length).Select(MissionSummaries.For)];
        for (var m = 0; m < list.levelButtons.Length; m++)
        {
            var mission = m + 1;
            // Two rows of five: m = 0 gives (-420, 92), m = 4 gives (420, 92) and m = 7 gives (0,
            // -98). The grid has room for ten; an eleventh (m = 10) would land on the sixth at
            // (-420, -98).
            var position = new Vector2((m % 5 - 2) * 210, m < 5 ? 92 : -98);
            var button = MissionButton(page, $"Mission{mission}", mission, Centre, position, new Vector2(180, 160), () => list.OnMissionClick(mission));
            list.levelButtons[m] = button;
            focus.DefaultFocus ??= button.GetComponent<Button>();
        }
        Label(page, "Hint", "完成前一个任务即可解锁下一个，也可观看视频提前解锁", "Finish a mission to open the next one, or watch a video to unlock it early",
            new Vector2(0.5f, 0f), new Vector2(0, 72), new Vector2(1000, 34), 21, MenuArt.Muted);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Starts empty and uses the single-text label, which adds no LanguageTextComponent; the
    /// chooser receives it as missionListTitle.
    /// </summary>
    private static Text MissionListTitle(GameObject page) =>
        Kit.UiKit.Label(page, "Title", "", Top, new Vector2(0, -62), new Vector2(800, 60), 44, Color.White, bold: true);

    private static void BuildUnlockOffer(MenuParts parts, LevelSelectionScript list)
    {
        var (root, card) = Dialog(parts.Canvas, "UnLockScreen", "解锁任务", "Unlock a mission", new Vector2(600, 330));
        Icon(card, "LockIcon", MenuIcons.Lock, Centre, new Vector2(0, 40), new Vector2(64, 64), MenuArt.Gold);
        Label(card, "Body", "观看一段视频，即可解锁下一个任务。", "Watch a short video to unlock the next mission.", Centre, new Vector2(0, -26), new Vector2(520, 60), 24, Color.White);
        var (yes, no) = Answers(card, ("观看", "Watch"), ("不", "Not now"), MenuArt.Accent, MenuIcons.Video);
        // Focus starts on watching the video, while Cancel presses the refusal.
        Kit.UiKit.Focus(root, yes, no);
        yes.OnClick.AddListener(list.YES);
        no.OnClick.AddListener(list.NO);
        list.unlockPanel = root.AddComponent<UnlockPanel>();
        parts.Manager.UnLockScreen = root;
    }

    /// <summary>
    /// Callers also pass the returned button to the focus group, so Cancel and a click on the arrow
    /// take the same route through the manager.
    /// </summary>
    private static Button BackButton(GameObject page, MenuParts parts) =>
        IconButton(page, "Back", MenuIcons.Back, TopLeft, new Vector2(70, -56), 68, MenuArt.Steel, parts.Manager.BtnOnBack);
}
