using System.Numerics;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.UI;

/// <summary>
/// A picture for images: a texture, or a region of one. The region is in texture pixels from the
/// texture's top-left corner (rows run top to bottom, as in <see cref="Texture"/>). A border marks
/// the edges that a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of a whole texture or of a region of it.</summary>
    public Sprite(Texture texture, UiRect? region = null, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Region = region ?? new UiRect(0, 0, texture.Width, texture.Height);
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in texture pixels from the top-left.</summary>
    public UiRect Region { get; }

    /// <summary>Unstretched edges for slicing, in texture pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    /// <summary>The natural size in pixels (the region's size).</summary>
    public Vector2 Size => Region.Size;

    public override string ToString() => Name;
}
