using TriFront.Engine.Rendering;

namespace TriFront.Engine.UI;

/// <summary>
/// A pointer widget that shows its state by tinting a target graphic: normal, pressed or disabled.
/// The target is the graphic on the same object unless another is set.
/// </summary>
public abstract class Selectable : PointerWidget
{
    private Graphic? targetGraphic;

    /// <summary>The graphic tinted by the state; the widget's own graphic when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The state colour that applies now.</summary>
    public Color CurrentStateColor => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    protected override void OnStateChanged() => ApplyTint();

    protected internal override void OnEnable() => ApplyTint();

    // Canvas groups and parents can change interactability without telling the widget.
    protected internal override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (!IsDestroyed && TargetGraphic is { } graphic) graphic.Tint = CurrentStateColor;
    }
}
