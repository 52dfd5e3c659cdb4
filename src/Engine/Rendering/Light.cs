using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>A light the renderer shades lit materials with, while enabled and active.</summary>
public sealed class Light : Component
{
    /// <summary>Directional (sun-like, along forward) or point (from the position, up to the range).</summary>
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 0 is off.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>World units a point light reaches; ignored by directional lights.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Refills a list with the world's enabled lights on active objects.</summary>
    public static void CollectActive(World world, List<Light> into)
    {
        into.Clear();
        foreach (var light in world.RunningOfKind<Light>()) into.Add(light);
    }
}
