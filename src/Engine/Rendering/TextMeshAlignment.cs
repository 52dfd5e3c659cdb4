namespace TriFront.Engine.Rendering;

/// <summary>Where a line of 3D text sits relative to its object's position.</summary>
public enum TextMeshAlignment
{
    /// <summary>The text starts at the position.</summary>
    Left,
    /// <summary>The text is centred on the position.</summary>
    Center,
    /// <summary>The text ends at the position.</summary>
    Right,
}
