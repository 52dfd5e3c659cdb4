namespace TriFront.Game.Combat;

/// <summary>
/// One weapon as the weapon file describes it: how it handles in a mission, what the store shows for
/// it and which procedural model, sound and icon stand for it. Melee weapons have no magazine (0) and
/// no reload.
/// </summary>
public sealed record WeaponProfile
{
    /// <summary>The weapon object's framework name under the weapon camera ("2Pistol").</summary>
    public required string FrameworkName { get; init; }

    /// <summary>Store id and saved "EW" value, 0 to 7; null for a weapon the store does not sell. Part of the save format.</summary>
    public int? Index { get; init; }

    /// <summary>The inventory item type the weapon needs before it can be drawn.</summary>
    public required string ItemType { get; init; }

    /// <summary>The short name a mission's start gives the weapon by ("pistol"); null for none.</summary>
    public string? ShortName { get; init; }

    public required WeaponKind Kind { get; init; }

    /// <summary>The saved flag that is 1 once the weapon is bought; null for a weapon always owned.</summary>
    public string? OwnedKey { get; init; }

    public required string NameEn { get; init; }
    public required string NameZh { get; init; }

    /// <summary>Cash the store asks; 0 is free.</summary>
    public int Price { get; init; }

    /// <summary>Damage of one pull of the trigger (all pellets of a shotgun together).</summary>
    public float Damage { get; init; }

    /// <summary>Rays per shot; the damage is split evenly between them.</summary>
    public int Pellets { get; init; } = 1;

    /// <summary>Half-angle in degrees of the cone shots leave in.</summary>
    public float SpreadDegrees { get; init; }

    /// <summary>Metres a shot or a blow reaches.</summary>
    public float Range { get; init; }

    /// <summary>Metres the crosshair tracks enemies with this weapon in hand; infinity tracks as far as it sees, 0 not at all.</summary>
    public float TrackingReach { get; init; } = float.PositiveInfinity;

    /// <summary>Fastest rate of fire, rounds per minute.</summary>
    public float RoundsPerMinute { get; init; }

    /// <summary>Rounds per magazine; 0 never runs dry.</summary>
    public int MagazineSize { get; init; }

    /// <summary>Seconds a reload takes.</summary>
    public float ReloadSeconds { get; init; }

    /// <summary>Seconds from equip until the weapon can fire.</summary>
    public float DrawSeconds { get; init; }

    /// <summary>Keeps firing while the trigger is held.</summary>
    public bool Automatic { get; init; }

    /// <summary>Seconds the barrels spin before the first round; 0 fires at once.</summary>
    public float SpinUpSeconds { get; init; }

    /// <summary>False for a weapon that never zooms.</summary>
    public bool CanZoom { get; init; } = true;

    /// <summary>Field of view in degrees through the weapon's scope, held at the eye; null zooms the framework's way.</summary>
    public float? ScopeFieldOfView { get; init; }

    /// <summary>The reload the weapon plays.</summary>
    public ReloadMechanics Reloading { get; init; }

    /// <summary>When the weapon switches the mission to tap-fire.</summary>
    public TapFireRule TapFire { get; init; }

    /// <summary>Whether the zoom button shows while the weapon is in hand.</summary>
    public ZoomButtonRule ZoomButton { get; init; }

    /// <summary>True hides the crosshair while the weapon is in hand.</summary>
    public bool HidesCrosshair { get; init; }

    /// <summary>False keeps the weapon off the on-screen weapon scroller.</summary>
    public bool OnScroller { get; init; } = true;

    /// <summary>Degrees each shot kicks the view up; the view settles back on its own. 0 does not move it.</summary>
    public float RecoilDegrees { get; init; }

    /// <summary>True throws a spent casing out to the right of the gun at every shot.</summary>
    public bool EjectsCasings { get; init; }

    /// <summary>Name of the procedural model maker.</summary>
    public required string Model { get; init; }

    /// <summary>Name of the procedural shot sound maker.</summary>
    public required string Sound { get; init; }

    /// <summary>Name of the procedural icon maker.</summary>
    public required string Icon { get; init; }
}
