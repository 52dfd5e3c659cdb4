using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Combat;

/// <summary>
/// An on-screen control that mouse-and-keyboard play puts away: hidden, it is not drawn and a pointer
/// passes through it, but it stays active so its key still works it. Its own active state (the fire
/// mode showing FIRE) is left to the scene.
/// </summary>
public sealed class HideableControl : Component
{
    private CanvasGroup group = null!;
    private bool hidden;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Shows or hides the control.</summary>
    public void SetHidden(bool hide)
    {
        hidden = hide;
        group.Alpha = hide ? 0f : 1f;
        group.BlocksRaycasts = !hide;
    }

    /// <summary>Answers a question about the screen as if the control were shown (where a finger would find it).</summary>
    public T AsIfShown<T>(Func<T> question)
    {
        if (!hidden) return question();
        group.BlocksRaycasts = true;
        try { return question(); }
        finally { group.BlocksRaycasts = false; }
    }
}
