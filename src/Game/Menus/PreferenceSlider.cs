using System.Globalization;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>
/// A Slider for one numeric desktop preference with its value beside it: a move stores the value and saves
/// the preferences at once; the slider shows the stored value each time it is shown.
/// </summary>
public sealed class PreferenceSlider : Component
{
    public Slider? Slider;

    /// <summary>Shows the stored value, for instance "1.25x".</summary>
    public Text? ValueText;

    /// <summary>Composite format of the value text.</summary>
    public string Format = "{0:0.00}x";

    public Func<float> Read = () => 0f;

    /// <summary>Stores a value; the store may round or clamp it, and the text shows what it kept.</summary>
    public Action<float> Write = _ => { };

    protected override void Start() => Slider!.OnValueChanged.AddListener(Change);

    // The other panel, or another scene, may have changed the value since this row was last shown.
    protected override void OnEnable()
    {
        Slider!.SetValueWithoutNotify(Read());
        ShowValue();
    }

    private void Change(float value)
    {
        Write(value);
        World.Current.Preferences.Flush();
        ShowValue();
    }

    private void ShowValue()
    {
        if (ValueText != null) ValueText.Content = string.Format(CultureInfo.InvariantCulture, Format, Read());
    }
}
