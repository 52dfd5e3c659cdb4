using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>Says what a collider is made of, so hits on it throw the right impact effect.</summary>
public sealed class SurfaceIdentifier : Component
{
    public const string Concrete = "Concrete";
    public const string Metal = "Metal";
    public const string Wood = "Wood";
    public const string Dirt = "Dirt";
    public const string Flesh = "Flesh";
    public const string Water = "Water";

    /// <summary>The surface identifier, one of the constants above; unknown ones look like concrete.</summary>
    public string Surface = Concrete;

    /// <summary>The surface of a hit object: its own identifier or its nearest parent's, else concrete.</summary>
    public static string Of(GameObject hit) => hit.GetComponentInParent<SurfaceIdentifier>()?.Surface ?? Concrete;
}
