namespace TriFront.Game.Combat;

/// <summary>The tag of the object whose audio source plays every weapon sound.</summary>
public static class WeaponSourceTag
{
    public const string Tag = "WeaponSource";
}
