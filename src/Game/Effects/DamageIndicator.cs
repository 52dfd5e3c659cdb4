using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Effects;

/// <summary>
/// A red glow at the edge of the screen on the side a hit came from: at the top for a shot from ahead,
/// at the right for one from the right, at the bottom for one from behind. It keeps pointing at where
/// the shot came from while the player turns, and fades out over <see cref="FadeSeconds"/>.
/// </summary>
public sealed class DamageIndicator : Component
{
    /// <summary>Seconds from a hit until its glow has gone.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>Canvas units from the screen's centre to the glow, across and up (inside a 1280 x 720 canvas).</summary>
    public static readonly Vector2 EdgeDistance = new(580f, 300f);

    /// <summary>Canvas units of the glow on the top or bottom edge; turned on its side at the left and right.</summary>
    public static readonly Vector2 GlowSize = new(420f, 110f);

    public Image? glow;

    private PlayerDamageHandler? health;
    private RectTransform? glowRect;
    private Transform? view;
    private Vector3? expected;
    private float hitAt = float.NegativeInfinity;

    /// <summary>Where the shot shown came from, in the world; null before the first.</summary>
    public Vector3? Source { get; private set; }

    /// <summary>Degrees from the view's forward to the source, clockwise seen from above (90 on the right).</summary>
    public float Bearing { get; private set; }

    public bool IsShowing => glow != null && glow.GameObject.ActiveSelf;

    /// <summary>A shooter's note, just before its bullet hurts <paramref name="target"/>: if that is the player, the hit came from <paramref name="from"/>.</summary>
    public static void ExpectHit(GameObject target, Vector3 from)
    {
        if (target.GetComponentInParent<PlayerDamageHandler>() == null) return;
        // Not FindAll: every enemy hit on the player comes here, and its list would be garbage each time.
        foreach (var indicator in TriFront.Engine.World.Current.ActiveOfKind<DamageIndicator>()) indicator.expected = from;
    }

    protected override void Start()
    {
        glow?.GameObject.SetActive(false);
        health = LocalPlayer.Object?.GetComponent<PlayerDamageHandler>();
        glowRect = glow?.GetComponent<RectTransform>();
        view = LocalPlayer.Object?.GetComponentInChildren<FirstPersonCamera>()?.Transform ?? LocalPlayer.Object?.Transform;
        if (health != null) health.Damaged += OnHurt;
    }

    protected override void OnDestroy()
    {
        if (health != null) health.Damaged -= OnHurt;
    }

    private void OnHurt(float amount)
    {
        // A hurt no shooter announced (a blast) has no one side to show.
        if (expected is not { } from) return;
        (Source, expected, hitAt) = (from, null, Time.Now);
    }

    protected override void LateUpdate()
    {
        expected = null;
        if (glow == null || glowRect == null || view == null || Source is not { } source) return;
        var age = Time.Now - hitAt;
        var showing = age < FadeSeconds && LocalPlayer.Object != null;
        if (glow.GameObject.ActiveSelf != showing) glow.GameObject.SetActive(showing);
        if (!showing) return;
        Bearing = BearingTo(source, view);
        var radians = Bearing * MathF.PI / 180f;
        var rect = glowRect;
        rect.AnchoredPosition = new Vector2(MathF.Sin(radians) * EdgeDistance.X, MathF.Cos(radians) * EdgeDistance.Y);
        var side = MathF.Abs(MathF.Sin(radians));
        rect.SizeDelta = Vector2.Lerp(GlowSize, new Vector2(GlowSize.Y, GlowSize.X * 0.8f), side);
        glow.Alpha = 0.9f * (1f - age / FadeSeconds);
    }

    private static float BearingTo(Vector3 source, Transform view)
    {
        var toSource = source - view.Position;
        var ahead = Vector3.Dot(toSource, Flat(view.Forward));
        var across = Vector3.Dot(toSource, Flat(view.Right));
        return ahead == 0f && across == 0f ? 0f : MathF.Atan2(across, ahead) * 180f / MathF.PI;
    }

    /// <summary>The direction on the ground plane, so looking up or down does not change the side.</summary>
    private static Vector3 Flat(Vector3 v)
    {
        var flat = v with { Y = 0f };
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }
}
