using System.Numerics;

namespace TriFront.Engine.Rendering;

/// <summary>
/// How a surface looks: a tint, an optional texture, glow, and named float parameters. Several
/// renderers may share one material; change a copy to change one object alone.
/// </summary>
public sealed class Material
{
    /// <summary>The float parameter of the dissolve effect: 1 fully visible, 0 gone. New materials start at 1.</summary>
    public const string DissolveProgress = "_Progress";

    private readonly Dictionary<string, float> floats = new();

    /// <summary>A white, lit, opaque material at full dissolve progress.</summary>
    public Material(string name = "Material")
    {
        Name = name;
        floats[DissolveProgress] = 1f;
    }

    public string Name { get; set; }

    /// <summary>Tint multiplied with the texture; its alpha is used when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture on the surface, or null for a plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How many times the texture repeats across the shape's 0..1 texture space, per axis.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off regardless of lighting; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn at full colour, ignoring lights and fog shading.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after the opaque objects, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>The names of the float parameters set on this material.</summary>
    public IReadOnlyCollection<string> FloatNames => floats.Keys;

    /// <summary>Sets a named float parameter.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A named float parameter, or the fallback when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>True when the named float parameter was set.</summary>
    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>An independent copy: changing it leaves this material as it was (the texture stays shared).</summary>
    public Material Copy()
    {
        var copy = new Material(Name)
        {
            Color = Color, Texture = Texture, TextureTiling = TextureTiling,
            Emission = Emission, Unlit = Unlit, Transparent = Transparent,
        };
        foreach (var (key, value) in floats) copy.floats[key] = value;
        return copy;
    }

    /// <summary>The renderer that made this material as its own copy; template copies must not share it.</summary>
    internal object? InstanceOwner { get; set; }
}
