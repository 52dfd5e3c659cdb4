using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>Draws a built-in shape with a material at the object's transform, while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    private Material material = new("Default");

    /// <summary>The shape drawn, of unit size in local space.</summary>
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The material drawn with; assigning shares it with whoever else uses it.</summary>
    public Material Material
    {
        get => material;
        set => material = value ?? throw new ArgumentNullException(nameof(value), "A renderer needs a material.");
    }

    /// <summary>
    /// This renderer's own material: a copy of the shared one made on the first call, then the same copy,
    /// so changing it (a dissolve, a flash) affects this object alone.
    /// </summary>
    public Material InstanceMaterial()
    {
        if (ReferenceEquals(material.InstanceOwner, this)) return material;
        material = material.Copy();
        material.InstanceOwner = this;
        return material;
    }
}
