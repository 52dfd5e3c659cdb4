namespace TriFront.Game.Combat;

/// <summary>How a weapon delivers its damage, which decides the framework weapon the rig builds for it.</summary>
public enum WeaponKind
{
    /// <summary>Strikes what is within reach in front of the player.</summary>
    Melee,
    /// <summary>Fires hitscan bullets, one ray per pellet.</summary>
    Gun,
    /// <summary>Launches a shell that bursts on contact or when its fuse runs out.</summary>
    Launcher,
    /// <summary>Throws hand grenades from the grenade count.</summary>
    Thrower,
}
