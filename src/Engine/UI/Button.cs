namespace TriFront.Engine.UI;

/// <summary>
/// A button. <see cref="OnPress"/> fires when the first pointer goes down on it and
/// <see cref="OnRelease"/> when the last one lets go (hold buttons: fire, plant, crouch);
/// <see cref="OnClick"/> fires on a release over the button. A button that is not interactable
/// still catches the pointer but fires nothing.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The pointer id a keyboard shortcut holds the button with.</summary>
    public const int KeyPointerId = -1;

    /// <summary>Released over the button it pressed.</summary>
    public ButtonEvent OnClick { get; } = new();

    /// <summary>Pressed down by the first pointer or key.</summary>
    public ButtonEvent OnPress { get; } = new();

    /// <summary>Let go by the last pointer or key, over the button or not.</summary>
    public ButtonEvent OnRelease { get; } = new();

    /// <summary>Holds the button as a keyboard shortcut does, with the same events as a pointer; nothing when not interactable.</summary>
    public void PressByKey()
    {
        if (IsInteractable && !Holds(KeyPointerId)) PointerDown(KeyEvent());
    }

    /// <summary>Lets a shortcut's hold go: the release, then the click when still interactable.</summary>
    public void ReleaseByKey() => PointerUp(KeyEvent(), overWidget: true);

    /// <summary>Lets a shortcut's hold go without a click, as a finger sliding off does.</summary>
    public void CancelByKey() => PointerUp(KeyEvent(), overWidget: false);

    /// <summary>True while a shortcut holds the button.</summary>
    public bool IsHeldByKey => Holds(KeyPointerId);

    protected override void HandlePointerDown(PointerEvent e)
    {
        if (HeldCount == 1) OnPress.Invoke();
    }

    protected override void HandlePointerUp(PointerEvent e)
    {
        if (!IsPressed) OnRelease.Invoke();
    }

    protected override void HandleClick(PointerEvent e) => OnClick.Invoke();

    private PointerEvent KeyEvent()
    {
        var centre = ScreenRect.Center;
        return new PointerEvent(KeyPointerId, centre, default, centre);
    }
}
