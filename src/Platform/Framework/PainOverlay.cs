using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Platform.Framework;

/// <summary>A red screen overlay that flashes when the player is hurt and fades; drawn only while its render flag is on.</summary>
public sealed class PainOverlay : Component
{
    /// <summary>The full-screen image tinted by the flash.</summary>
    public Image? Overlay;

    /// <summary>The render flag: false hides the overlay whatever happens.</summary>
    public bool RenderEnabled = true;

    /// <summary>Strongest alpha of a flash.</summary>
    public float MaxAlpha = 0.55f;

    /// <summary>Alpha lost per second.</summary>
    public float FadePerSecond = 1.2f;

    /// <summary>The alpha shown now.</summary>
    public float Alpha { get; private set; }

    /// <summary>Flashes by a strength (a fraction of full health; small hurts still show).</summary>
    public void Flash(float strength) => Alpha = MathF.Min(MaxAlpha, Alpha + MathF.Max(0.2f, strength * 2f) * MaxAlpha);

    protected override void Update()
    {
        Alpha = MathF.Max(0f, Alpha - FadePerSecond * Time.DeltaTime);
        if (Overlay == null) return;
        Overlay.Enabled = RenderEnabled && Alpha > 0f;
        Overlay.Color = Overlay.Color.WithAlpha(Alpha);
    }
}
