using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Store;

/// <summary>One day's cell of the sign-in calendar; setting a state property updates the cell's objects.</summary>
public sealed class SignInItem : Component
{
    /// <summary>The normal background; its image takes <see cref="Bg"/> and <see cref="BgColor"/>.</summary>
    public GameObject? ItemBg;

    /// <summary>The background of today's cell.</summary>
    public GameObject? ItemNowBg;

    /// <summary>The reward picture, laid out in the template.</summary>
    public GameObject? ItemIcon;

    /// <summary>The hint shown while the cell can be tapped.</summary>
    public GameObject? ItemTigGroup;

    /// <summary>The hint text: sign today or make up a missed day.</summary>
    public Text? ItemTigText;

    /// <summary>Holds the day label.</summary>
    public GameObject? ItemTextGroup;

    /// <summary>The day label.</summary>
    public Text? ItemText;

    /// <summary>The "signed" mark.</summary>
    public GameObject? ItemComGroup;

    /// <summary>The picture of the "signed" mark.</summary>
    public GameObject? ItemComIcon;

    /// <summary>The number shown while the cell can be tapped.</summary>
    public Text? ItemNumText;

    /// <summary>Backing values of the state properties below.</summary>
    public int _index, _num;

    /// <summary>Backing flags of the state properties below.</summary>
    public bool _isClick, _isNow, _isRepair, _isSignIn;

    /// <summary>The day number 1 to 7, shown as "第" + number + "天" in Chinese and "Day " + number in English.</summary>
    public int index
    {
        get => _index;
        set
        {
            _index = value;
            if (ItemText != null) ItemText.Content = LanguageManager.Pick("第" + value + "天", "Day " + value);
        }
    }

    /// <summary>The number shown on a tappable cell (the day's reward).</summary>
    public int num
    {
        get => _num;
        set
        {
            _num = value;
            if (ItemNumText != null) ItemNumText.Content = value.ToString();
        }
    }

    /// <summary>Whether the cell can be tapped: shows the hint and the number, and makes the button interactable.</summary>
    public bool isClick
    {
        get => _isClick;
        set
        {
            _isClick = value;
            ShowHint(value);
            if (GetComponent<Button>() is { } button) button.Interactable = value;
        }
    }

    /// <summary>Whether the cell is today's: today's background and the sign hint, else the make-up hint.</summary>
    public bool isNow
    {
        get => _isNow;
        set
        {
            _isNow = value;
            ItemNowBg?.SetActive(value);
            ItemBg?.SetActive(!value);
            ShowHintWording(value ? HintWordings.SignIn : HintWordings.MakeUp);
            isRepair = !value;
        }
    }

    /// <summary>The hint follows the device in use, so a cell's wording is handed to its hint text rather than written once.</summary>
    private void ShowHintWording((string Zh, string En)[] wordings)
    {
        if (ItemTigText == null) return;
        var hint = ItemTigText.GetComponent<DeviceHintText>() ?? ItemTigText.GameObject.AddComponent<DeviceHintText>();
        hint.target = ItemTigText;
        hint.wordings = wordings;
        ItemTigText.Content = hint.WordingFor(Engine.Input.Controls.LastDevice);
    }

    /// <summary>Whether the cell is a make-up day; stored only.</summary>
    public bool isRepair
    {
        get => _isRepair;
        set => _isRepair = value;
    }

    /// <summary>Whether the day is signed: shows the signed mark and hides the hint.</summary>
    public bool isSignIn
    {
        get => _isSignIn;
        set
        {
            _isSignIn = value;
            ItemComGroup?.SetActive(value);
            ShowHint(!value);
        }
    }

    /// <summary>The background picture, drawn simple with its aspect kept.</summary>
    public Sprite? Bg
    {
        get => BackgroundImage?.Sprite;
        set
        {
            if (BackgroundImage is not { } image) return;
            image.Sprite = value;
            image.Type = ImageType.Simple;
            image.PreserveAspect = true;
        }
    }

    /// <summary>The colour of the background picture.</summary>
    public Color BgColor
    {
        get => BackgroundImage?.Color ?? Color.White;
        set
        {
            if (BackgroundImage is { } image) image.Color = value;
        }
    }

    /// <summary>Marks the cell as signed.</summary>
    public void openSingIn() => isSignIn = true;

    private Image? BackgroundImage => ItemBg?.GetComponent<Image>();

    private void ShowHint(bool shown)
    {
        ItemTigGroup?.SetActive(shown);
        ItemNumText?.GameObject.SetActive(shown);
    }
}
