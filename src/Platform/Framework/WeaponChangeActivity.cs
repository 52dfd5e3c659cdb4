namespace TriFront.Platform.Framework;

/// <summary>The set-weapon activity: carries the weapon being brought into hand while it runs.</summary>
public sealed class WeaponChangeActivity() : PlayerActivity("SetWeapon")
{
    /// <summary>The weapon of the running or last change; null means empty hands.</summary>
    public Weapon? Target { get; private set; }

    /// <summary>Starts a change to a weapon (null: empty hands); true when it started now.</summary>
    public bool TryStart(Weapon? target)
    {
        var previous = Target;
        Target = target;
        if (TryStart()) return true;
        Target = previous;
        return false;
    }
}
