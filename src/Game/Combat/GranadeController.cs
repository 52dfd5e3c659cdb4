using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Game.Combat;

/// <summary>
/// The grenade button: shows the saved stock, throws through the input bridge's grenade one-shot, then
/// stays dimmed and disabled while its fill refills (10.5 s of game time, held while paused). With no
/// grenade left it stays disabled for the rest of the mission.
/// </summary>
public sealed class GranadeController : Component
{
    /// <summary>The saved grenade stock; it carries over between missions.</summary>
    public const string CounterKey = "GrenadeCounter";

    /// <summary>Game seconds between two steps of the refill.</summary>
    public const float RefillStepSeconds = 0.5f;

    /// <summary>The live controller, set on its first frame; the input bridge reads it after a throw.</summary>
    public static GranadeController? instance { get => Engine.World.Service<GranadeController>(); set => Engine.World.Current.Services.Set(value); }

    /// <summary>The grenade button: a button and an image, with the fill image at its first child's first child.</summary>
    public GameObject? btnGrenade;

    /// <summary>The refill shown on the button.</summary>
    public Image? progressBar;

    /// <summary>Shown in the fill image when the mission starts without grenades.</summary>
    public Sprite? nogrenadeSprite;

    /// <summary>The fire button of tap-fire mode.</summary>
    public GameObject? btnFire;

    /// <summary>Shows the grenades left.</summary>
    public Text? grenadeQuantity1;

    /// <summary>Set at each throw: true when the fire button was hidden then (auto-fire mode).</summary>
    public bool isAutoFire;

    protected override void Start()
    {
        instance = this;
        ShowCount();
        if (Settings.GetInt(CounterKey) > 0) return;
        ShowCount();
        ButtonOf().Enabled = false;
        var fill = FillImage();
        fill.FillAmount = 0f;
        fill.Sprite = nogrenadeSprite;
    }

    /// <summary>The grenade button: throws one grenade.</summary>
    public void ThrowGrande()
    {
        PlayerInputBridge.instance?.GrenadeOneShot();
        isAutoFire = btnFire is not { ActiveSelf: true };
        btnFire?.SetActive(false);
        ButtonOf().Enabled = false;
        progressBar!.FillAmount = 0f;
        SetButtonAlpha(0.5f);
        var count = Settings.GetInt(CounterKey);
        if (count < 1) return;
        Settings.SetInt(CounterKey, count - 1);
        ShowCount();
        var fill = FillImage();
        fill.GameObject.SetActive(true);
        if (count - 1 > 0) StartCoroutine(GrenadeRefill());
        else fill.FillAmount = 0f;
    }

    /// <summary>Fills the progress a growing step every half second; at full the button is ready again.</summary>
    public IEnumerator GrenadeRefill()
    {
        var step = 0f;
        while (progressBar!.FillAmount < 1f)
        {
            yield return Wait.Seconds(RefillStepSeconds);
            progressBar.FillAmount = Math.Min(1f, progressBar.FillAmount + step);
            step += 0.005f;
        }
        SetButtonAlpha(1f);
        ButtonOf().Enabled = true;
    }

    private void ShowCount() => grenadeQuantity1!.Content = Settings.GetInt(CounterKey).ToString();

    private Button ButtonOf() => btnGrenade!.GetComponent<Button>()!;

    private Image FillImage() => btnGrenade!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!;

    private void SetButtonAlpha(float alpha)
    {
        var image = btnGrenade!.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(alpha);
    }
}
