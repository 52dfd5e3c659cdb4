/*
 * Draws what AdBridge asks of a presenter: one toast panel and one video panel, built hidden in
 * Awake and reused from request to request. Install creates the object with its canvas, and Awake
 * registers it with the bridge, which then calls ShowToast and ShowVideo. A video request keeps
 * its callback in pending until Finish, reached from the countdown or the close button, hides the
 * panel and answers it.
 */
using System.Collections;
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Platform.Ads;

/// <summary>
/// Shows the bridge's toasts and rewarded videos on a canvas above everything, kept across loads.
/// Both count real time, so they work while the game is paused.
/// </summary>
public sealed class AdOverlay : Component, IAdPresenter
{
    /// <summary>Real seconds a toast stays up.</summary>
    public float ToastSeconds = 2.5f;

    /// <summary>Real seconds a rewarded video runs before it pays.</summary>
    public float VideoSeconds = 5f;

    private Text toastText = null!;
    private GameObject toast = null!;
    private GameObject video = null!;
    private Text videoTitle = null!;
    private Text countdown = null!;
    private Button closeButton = null!;
    private Text closeCaption = null!;
    /// <summary>
    /// Hide timer of the latest toast, kept so that a newer toast can cancel it.
    /// </summary>
    private Coroutine? toastRun;
    /// <summary>
    /// Callback of the video request not yet answered; null when none is waiting.
    /// </summary>
    private Action<bool>? pending;

    /// <summary>Creates the overlay and makes it the bridge's presenter.</summary>
    public static AdOverlay Install()
    {
        var go = new GameObject("AdOverlay");
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().SortOrder = 1000;
        GameObject.KeepAcrossLoads(go);
        // Added after the canvas, because its Awake hangs the panels under this object.
        return go.AddComponent<AdOverlay>();
    }

    /// <summary>True while a video overlay is up.</summary>
    public bool IsShowingVideo => video.ActiveSelf;

    /// <summary>The close button of the video overlay.</summary>
    public Button CloseButton => closeButton;

    protected override void Awake()
    {
        // Both panels must exist before the bridge learns of this presenter: ShowToast and
        // ShowVideo use their fields without null checks.
        BuildToast();
        BuildVideo();
        AdBridge.UsePresenter(this);
    }

    /// <summary>
    /// The bridge lets go only if this is still its presenter, so destroying an old overlay leaves
    /// a newer one registered.
    /// </summary>
    protected override void OnDestroy() => AdBridge.ForgetPresenter(this);

    public void ShowToast(string text)
    {
        toastText.Content = text;
        toast.SetActive(true);
        // Without this stop, a toast shown 2 s after another would vanish 0.5 s later, when the
        // first timer ran out.
        if (toastRun != null) StopCoroutine(toastRun);
        toastRun = StartCoroutine(HideToastLater());
    }

    public void ShowVideo(string tag, Action<bool> finished)
    {
        // A request still waiting is answered false before its callback is replaced, so its caller
        // gets a result.
        pending?.Invoke(false);
        pending = finished;
        // The tag names the reward for the game's code, not for the player.
        videoTitle.Content = AdBridge.chooseText("赞助视频", "Sponsored video");
        closeCaption.Content = AdBridge.chooseText("关闭", "Close");
        video.SetActive(true);
        StartCoroutine(RunVideo());
    }

    private IEnumerator HideToastLater()
    {
        yield return Wait.RealSeconds(ToastSeconds);
        toast.SetActive(false);
    }

    private IEnumerator RunVideo()
    {
        // VideoSeconds is rounded up to whole steps: 5 counts 5, 4, 3, 2, 1, and 4.2 also takes
        // five steps. Zero or less skips the loop and pays without a countdown.
        for (var left = (int)MathF.Ceiling(VideoSeconds); left > 0; left--)
        {
            countdown.Content = AdBridge.chooseText($"{left} 秒后获得奖励", $"Reward in {left} s");
            yield return Wait.RealSeconds(1f);
            // The close button has already answered false and hidden the panel, so a count that
            // wakes to a hidden panel must not go on to pay.
            if (!video.ActiveSelf) yield break;
        }
        Finish(true);
    }

    private void Finish(bool watched)
    {
        video.SetActive(false);
        // The field is cleared before the call because the callback may ask for another video;
        // clearing it afterwards would erase that new request.
        var callback = pending;
        pending = null;
        callback?.Invoke(watched);
    }

    private void BuildToast()
    {
        toast = Child("Toast", new Vector2(0.5f, 0.12f), new Vector2(720, 64));
        toast.AddComponent<Image>().Color = new Color(0, 0, 0, 0.75f);
        // Keeps the toast from catching taps meant for what lies beneath it.
        toast.GetComponent<Image>()!.RaycastTarget = false;
        toastText = Child("Text", Vector2.Zero, Vector2.Zero, toast, stretch: true).AddComponent<Text>();
        toastText.FontSize = 28;
        toastText.Alignment = TextAnchor.MiddleCenter;
        toastText.RaycastTarget = false;
        toast.SetActive(false);
    }

    private void BuildVideo()
    {
        // Created first, since Label and the close button hang under it; switching this one object
        // then shows or hides the whole video screen.
        video = Child("Video", Vector2.Zero, Vector2.Zero, stretch: true);
        video.AddComponent<Image>().Color = new Color(0.02f, 0.02f, 0.05f, 0.92f);
        videoTitle = Label("Title", new Vector2(0.5f, 0.62f), 44);
        countdown = Label("Countdown", new Vector2(0.5f, 0.48f), 32);
        var close = Child("Close", new Vector2(0.5f, 0.3f), new Vector2(220, 64), video);
        var background = close.AddComponent<Image>();
        background.Color = new Color(0.75f, 0.2f, 0.2f);
        closeButton = close.AddComponent<Button>();
        closeButton.TargetGraphic = background;
        closeButton.OnClick.AddListener(() => Finish(false));
        // Keys and gamepad reach the close button; Cancel closes the video as a tap on it would.
        var focus = video.AddComponent<FocusGroup>();
        focus.DefaultFocus = focus.BackControl = closeButton;
        closeCaption = Child("Caption", Vector2.Zero, Vector2.Zero, close, stretch: true).AddComponent<Text>();
        closeCaption.FontSize = 28;
        closeCaption.Alignment = TextAnchor.MiddleCenter;
        closeCaption.RaycastTarget = false;
        video.SetActive(false);
    }

    private Text Label(string name, Vector2 anchor, float size)
    {
        var text = Child(name, anchor, new Vector2(1000, 70), video).AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Without a parent, the child goes directly under the overlay's own object. With stretch it
    /// fills its parent, and anchor and size are ignored.
    /// </summary>
    private GameObject Child(string name, Vector2 anchor, Vector2 size, GameObject? parent = null, bool stretch = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent((parent ?? GameObject).Transform, keepWorldPose: false);
        var rect = go.AddComponent<RectTransform>();
        if (stretch) rect.StretchToParent();
        else
        {
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.SizeDelta = size;
        }
        return go;
    }
}
