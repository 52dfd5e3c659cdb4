using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Platform.Tween;

namespace TriFront.Game.Menus;

/// <summary>
/// Animates a panel in and out (fade, zoom or slide) over a dimming mask. The "out" transitions hide
/// the panel and then restore alpha 1 and scale 1, so the next "in" starts from a known state.
/// Transitions count real time, so they also run while the game is paused.
/// </summary>
public class PanelTransitionManager : Component
{
    /// <summary>Offset, in canvas units, a sliding panel comes from and goes to.</summary>
    private static readonly Vector2 Offscreen = new(0, -1000);

    public CanvasGroup? canvasGroup;
    public RectTransform? rectTranform;
    public Image? _MaskBg;

    /// <summary>Takes the panel root's group and rectangle, and the mask that dims the screen behind it.</summary>
    public void Init(GameObject obj, Image? bg)
    {
        canvasGroup = obj.GetComponent<CanvasGroup>();
        rectTranform = obj.GetComponent<RectTransform>();
        _MaskBg = bg;
    }

    /// <summary>Brings the panel in, then the mask.</summary>
    public void Show(TransitionKind type)
    {
        switch (type)
        {
            case TransitionKind.Fade: PanelFadeIn(); break;
            case TransitionKind.Zoom: PanelZoomIn(); break;
            case TransitionKind.Move: PanelMoveIn(); break;
        }
        MaskBgTweenr(true);
    }

    /// <summary>Takes the panel out, then the mask.</summary>
    public void Hide(TransitionKind type)
    {
        switch (type)
        {
            case TransitionKind.Fade: PanelFadeOut(); break;
            case TransitionKind.Zoom: PanelZoomOut(); break;
            case TransitionKind.Move: PanelMoveOut(); break;
        }
        MaskBgTweenr(false);
    }

    /// <summary>Shows the panel and fades it in over 0.25 s; needs the group.</summary>
    public void PanelFadeIn()
    {
        var group = canvasGroup!;
        Restart(group);
        group.GameObject.SetActive(true);
        group.Alpha = 0f;
        Run(Tweens.Alpha(group, 1f, 0.25f));
    }

    /// <summary>Fades the panel out over 0.25 s, then hides it.</summary>
    public void PanelFadeOut()
    {
        if (canvasGroup is not { } group) return;
        Restart(group);
        group.Alpha = 1f;
        Run(Tweens.Alpha(group, 0f, 0.25f), () =>
        {
            group.Alpha = 1f;
            Hide(group);
        });
    }

    /// <summary>Shows the panel and pops it from nothing past full size and back in 0.35 s.</summary>
    public void PanelZoomIn()
    {
        if (canvasGroup is not { } group) return;
        var panel = PanelTransform(group);
        Restart(group);
        group.GameObject.SetActive(true);
        panel.LocalScale = Vector3.Zero;
        Run(Tweens.Sequence(Tweens.Scale(panel, 1.1f, 0.2f), Tweens.Scale(panel, 0.95f, 0.1f), Tweens.Scale(panel, 1f, 0.05f)));
    }

    /// <summary>Shrinks the panel to nothing in 0.15 s, then hides it at full size.</summary>
    public void PanelZoomOut()
    {
        if (canvasGroup is not { } group) return;
        var panel = PanelTransform(group);
        Restart(group);
        panel.LocalScale = Vector3.One;
        Run(Tweens.Scale(panel, 0f, 0.15f), () =>
        {
            panel.LocalScale = Vector3.One;
            Hide(group);
        });
    }

    /// <summary>Shows the panel and springs it up from below in 0.8 s while it fades in over 0.3 s.</summary>
    public void PanelMoveIn()
    {
        if (canvasGroup is not { } group || rectTranform is not { } rect) return;
        Restart(group);
        group.GameObject.SetActive(true);
        group.Alpha = 0f;
        rect.Transform.LocalPosition = new Vector3(Offscreen, 0);
        Run(Tweens.AnchoredPosition(rect, Vector2.Zero, 0.8f).SetEase(Ease.OutElastic));
        Run(Tweens.Alpha(group, 1f, 0.3f));
    }

    /// <summary>Slides the panel down in 0.3 s while it fades out, then hides it.</summary>
    public void PanelMoveOut()
    {
        if (canvasGroup is not { } group || rectTranform is not { } rect) return;
        Restart(group);
        group.Alpha = 1f;
        rect.Transform.LocalPosition = Vector3.Zero;
        Run(Tweens.AnchoredPosition(rect, Offscreen, 0.3f).SetEase(Ease.InOutQuint));
        Run(Tweens.Alpha(group, 0f, 0.3f), () =>
        {
            group.Alpha = 1f;
            Hide(group);
        });
    }

    /// <summary>Dims the screen to half black in 0.2 s (open), or clears it in 0.2 s and then hides the mask.</summary>
    public void MaskBgTweenr(bool open)
    {
        if (_MaskBg is not { } mask) return;
        TweenRunner.Current.KillTweensOf(mask);
        if (open)
        {
            mask.GameObject.SetActive(true);
            mask.Color = Color.Black.WithAlpha(0f);
            Run(Tweens.Alpha(mask, 0.5f, 0.2f));
            return;
        }
        mask.Color = Color.Black.WithAlpha(0.5f);
        Run(Tweens.Alpha(mask, 0f, 0.2f), () => mask.GameObject.SetActive(false));
    }

    private Transform PanelTransform(CanvasGroup group) => (rectTranform?.Transform) ?? group.Transform;

    // A new transition replaces one still running, so a quick close-and-open cannot hide the panel afterwards.
    private void Restart(CanvasGroup group)
    {
        TweenRunner.Current.KillTweensOf(group);
        if (rectTranform != null) TweenRunner.Current.KillTweensOf(rectTranform);
        TweenRunner.Current.KillTweensOf(PanelTransform(group));
    }

    private static void Hide(CanvasGroup group) => group.GameObject.SetActive(false);

    private static void Run(Tween tween, Action? completed = null)
    {
        if (completed != null) tween.OnComplete(completed);
        tween.SetRealTime().Play();
    }
}
