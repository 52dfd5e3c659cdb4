using System.Numerics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Scenes.Menu;

/// <summary>The menu's colours and its pictures made in code: backdrops, switches and environment views.</summary>
public static class MenuArt
{
    public static readonly Color Ink = new(0.05f, 0.07f, 0.11f);
    public static readonly Color Panel = new(0.09f, 0.12f, 0.18f, 0.96f);
    public static readonly Color PanelEdge = new(0.2f, 0.27f, 0.38f);
    public static readonly Color Accent = new(0.96f, 0.62f, 0.16f);
    public static readonly Color Steel = new(0.2f, 0.3f, 0.44f);
    public static readonly Color Teal = new(0.12f, 0.55f, 0.58f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);
    public static readonly Color Muted = new(0.68f, 0.74f, 0.82f);
    public static readonly Color Danger = new(0.78f, 0.24f, 0.22f);

    /// <summary>Darkens the left side and the edges of the screen so the menu reads over the 3D scene.</summary>
    public static readonly Sprite Vignette = new(Texture.Generate("menu vignette", 160, 90, (x, y) =>
    {
        var u = x / 159f;
        var v = y / 89f;
        var left = Math.Clamp((0.62f - u) / 0.62f, 0f, 1f);
        var edges = MathF.Max(Math.Clamp((0.18f - v) / 0.18f, 0f, 1f), Math.Clamp((v - 0.8f) / 0.2f, 0f, 1f));
        return Ink.WithAlpha(MathF.Min(0.94f, MathF.Max(left * left * 0.95f + 0.12f, edges * 0.8f)));
    }));

    /// <summary>The backdrop of full-screen menu pages: a deep blue gradient with a faint diagonal weave.</summary>
    public static readonly Sprite PageBackdrop = new(Texture.Generate("menu page", 192, 108, (x, y) =>
    {
        var top = new Color(0.1f, 0.15f, 0.24f);
        var bottom = new Color(0.03f, 0.04f, 0.07f);
        var weave = ((x + y) / 6 % 2 == 0) ? 1.03f : 0.97f;
        var glow = MathF.Max(0f, 1f - Vector2.Distance(new Vector2(x / 192f, y / 108f), new Vector2(0.5f, 0.15f)) * 1.6f) * 0.12f;
        var c = Color.Lerp(top, bottom, y / 107f) * weave;
        return new Color(c.R + glow, c.G + glow * 1.2f, c.B + glow * 1.6f);
    }));

    /// <summary>Switch pictures: [0] off (dark, knob left), [1] on (green, knob right).</summary>
    public static readonly Sprite[] OnOff = [Switch("switch off", new Color(0.26f, 0.3f, 0.36f), false), Switch("switch on", new Color(0.2f, 0.7f, 0.4f), true)];

    private static Sprite Switch(string name, Color track, bool on) => new(Texture.Generate(name, 96, 48, (x, y) =>
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        var pill = IconShapes.Box(p, new Vector2(48, 24), new Vector2(46, 22), 22);
        var knob = IconShapes.Circle(p, new Vector2(on ? 72 : 24, 24), 17);
        var inPill = Math.Clamp(0.5f - pill, 0f, 1f);
        var inKnob = Math.Clamp(0.5f - knob, 0f, 1f);
        var c = Color.Lerp(track, Color.White, inKnob);
        return c.WithAlpha(inPill);
    }));
}
