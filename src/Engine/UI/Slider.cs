using System.Numerics;

namespace TriFront.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set from code or by pressing and dragging along it.
/// Setting a different value (from code or the pointer) fires <see cref="OnValueChanged"/>. The fill
/// rectangle is stretched from the start to the value and the handle is anchored at the value; the
/// pointer maps onto the handle's parent rectangle (else the fill's parent, else the slider's own).
/// </summary>
public sealed class Slider : Selectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    /// <summary>Fires with the new value whenever the value changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Value = this.value; }
    }

    /// <summary>The value, kept within [<see cref="MinValue"/>, <see cref="MaxValue"/>]; a change fires <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits between minimum (0) and maximum (1).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The rectangle stretched from the start to the value, or null.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The rectangle anchored at the value, or null.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Sets the value (clamped) without firing <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void HandlePointerDown(PointerEvent e) => SetFromPointer(e.Position);

    protected override void HandlePointerDrag(PointerEvent e) => SetFromPointer(e.Position);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        LayOutParts();
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        LayOutParts();
    }

    private void Set(float newValue, bool notify)
    {
        var clamped = Clamp(newValue);
        if (clamped == value) return;
        value = clamped;
        LayOutParts();
        if (notify) OnValueChanged.Invoke(value);
    }

    private float Clamp(float v)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? low : Math.Clamp(v, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var area = (HandleRect?.Transform.Parent ?? FillRect?.Transform.Parent)?.GameObject ?? GameObject;
        var rect = UiLayout.ScreenRect(area);
        NormalizedValue = Direction switch
        {
            SliderDirection.LeftToRight => Fraction(screenPoint.X - rect.XMin, rect.Width),
            SliderDirection.RightToLeft => Fraction(rect.XMax - screenPoint.X, rect.Width),
            SliderDirection.BottomToTop => Fraction(rect.YMax - screenPoint.Y, rect.Height),
            _ => Fraction(screenPoint.Y - rect.YMin, rect.Height),
        };
    }

    private static float Fraction(float along, float length) => length <= 0 ? 0f : Math.Clamp(along / length, 0f, 1f);

    private void LayOutParts()
    {
        var n = NormalizedValue;
        if (FillRect != null) (FillRect.AnchorMin, FillRect.AnchorMax) = Direction switch
        {
            SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1)),
            SliderDirection.RightToLeft => (new Vector2(1 - n, 0), Vector2.One),
            SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1, n)),
            _ => (new Vector2(0, 1 - n), Vector2.One),
        };
        if (HandleRect != null) (HandleRect.AnchorMin, HandleRect.AnchorMax) = Direction switch
        {
            SliderDirection.LeftToRight => (new Vector2(n, 0), new Vector2(n, 1)),
            SliderDirection.RightToLeft => (new Vector2(1 - n, 0), new Vector2(1 - n, 1)),
            SliderDirection.BottomToTop => (new Vector2(0, n), new Vector2(1, n)),
            _ => (new Vector2(0, 1 - n), new Vector2(1, 1 - n)),
        };
    }
}
