using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Platform.Ads;

namespace TriFront.Game.Menus;

/// <summary>
/// A loading panel whose slider fills in real-time steps (so it runs while paused) and runs an action
/// when the slider reads exactly 1.
/// </summary>
public abstract class SliderPanel : Component
{
    public Slider? slider;

    /// <summary>Added to the slider every 0.1 s of real time.</summary>
    public float speed = 0.1f;

    /// <summary>Reports the start of a load and fills the slider; the action runs when it is full.</summary>
    public void GoMain(Action? action)
    {
        AdBridge.Report(AdMoment.LoadStart);
        StartCoroutine(SliderUpdate(action));
    }

    /// <summary>Fills the slider from where it stands; runs the action only when it ends at exactly 1.</summary>
    public IEnumerator SliderUpdate(Action? action)
    {
        while (slider!.Value < 1f)
        {
            yield return Wait.RealSeconds(0.1f);
            slider.Value += speed;
        }
        if (slider.Value != 1f) yield break;
        action?.Invoke();
        AdBridge.Report(AdMoment.LoadEnd);
    }
}
