using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Game.Effects;

/// <summary>
/// The mark over the crosshair when a round, a blast or a knife swing of the player's lands on an enemy: a small white cross for a
/// hit, a larger red one for a kill, and a ring around it for a headshot. It fades over its time.
/// </summary>
public sealed class HitMarker : Component
{
    /// <summary>Seconds a hit's mark shows.</summary>
    public const float HitSeconds = 0.25f;

    /// <summary>Seconds a kill's mark shows.</summary>
    public const float KillSeconds = 0.55f;

    /// <summary>Canvas units of the cross for a hit and for a kill.</summary>
    public const float HitSize = 44f, KillSize = 64f;

    private static readonly Color hitColour = Color.White, killColour = new(1f, 0.2f, 0.15f), headColour = new(1f, 0.75f, 0.2f);

    public Image? cross;
    public Image? ring;

    private float shownFor, showsUntil;

    /// <summary>What the mark shows now; null when it is not showing.</summary>
    public HitReport? Showing { get; private set; }

    /// <summary>The marker of the scene, if it has one.</summary>
    public static HitMarker? Current => GameObject.FindFirst<HitMarker>();

    /// <summary>Shows a hit; a kill already showing is not covered by a mere hit that follows it in the same burst.</summary>
    public void Show(HitReport report)
    {
        if (Showing is { Killed: true } && !report.Killed && Time.Now < showsUntil) return;
        Showing = report;
        shownFor = report.Killed ? KillSeconds : HitSeconds;
        showsUntil = Time.Now + shownFor;
        var size = report.Killed ? KillSize : HitSize;
        cross!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(size, size);
        cross.Color = report.Killed ? killColour : report.Headshot ? headColour : hitColour;
        ring!.Color = report.Killed ? killColour : headColour;
        cross.GameObject.SetActive(true);
        ring.GameObject.SetActive(report.Headshot);
    }

    protected override void Start() => Hide();

    protected override void Update()
    {
        if (Showing == null) return;
        var left = showsUntil - Time.Now;
        if (left <= 0f)
        {
            Hide();
            return;
        }
        var alpha = Math.Clamp(left / shownFor * 1.5f, 0f, 1f);
        cross!.Alpha = alpha;
        ring!.Alpha = alpha;
    }

    private void Hide()
    {
        Showing = null;
        cross?.GameObject.SetActive(false);
        ring?.GameObject.SetActive(false);
    }
}
