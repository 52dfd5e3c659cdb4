namespace TriFront.Engine.Physics;

/// <summary>Layer masks: bit n set means layer n takes part.</summary>
public static class LayerMask
{
    /// <summary>Every layer, the ignore-raycast layer included.</summary>
    public const int All = ~0;

    /// <summary>Every layer but the ignore-raycast layer: what casts use when not told otherwise.</summary>
    public const int Default = ~(1 << Physics.IgnoreRaycastLayer);

    /// <summary>The mask of the given layers (0 to 31).</summary>
    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    /// <summary>True when the mask includes the layer.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
