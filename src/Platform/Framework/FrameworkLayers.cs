namespace TriFront.Platform.Framework;

/// <summary>Object layers the framework gives a meaning to.</summary>
public static class FrameworkLayers
{
    /// <summary>The first-person weapons and the crosshair: drawn by the weapon camera only, ignored by sight tests.</summary>
    public const int WeaponView = 27;
}
