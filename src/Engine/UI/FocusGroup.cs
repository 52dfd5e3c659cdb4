using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>
/// Marks a screen or panel whose controls the keyboard and gamepad walk: while it is the topmost active
/// group, the focus moves among its uncovered, interactable controls and Cancel presses its back control.
/// </summary>
public sealed class FocusGroup : Component
{
    /// <summary>Where the focus starts when the group opens; the first control in reading order (other than the back control) when not set.</summary>
    public Selectable? DefaultFocus;

    /// <summary>The close or back control that Cancel presses; null: Cancel does nothing while this group is on top.</summary>
    public Button? BackControl;

    /// <summary>When false only Cancel works here (a play screen whose keys drive the game, not a focus).</summary>
    public bool Navigable = true;

    /// <summary>The control focused when a group opened above this one, to come back to.</summary>
    internal Selectable? LastFocused;

    /// <summary>A newly shown group starts from its default, not from where it was left last time.</summary>
    protected internal override void OnEnable() => LastFocused = null;
}
