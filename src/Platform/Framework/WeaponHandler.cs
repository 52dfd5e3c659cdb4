using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// Brings weapons into the player's hands: by framework name, by number, or the next and previous
/// carried weapon. A weapon is carried when the inventory holds its item type. A change runs the hub's
/// set-weapon activity for the new weapon's draw time; the hub's Attack, Reload and Zoom act on the
/// weapon in hand.
/// </summary>
public sealed class WeaponHandler : Component
{
    /// <summary>The weapon camera; every child with a weapon is one of the player's weapons, in this order.</summary>
    public Transform? WeaponRoot;

    private readonly List<Weapon> weapons = new();
    private PlayerEventHub hub = null!;
    private PlayerInventory? inventory;
    private FirstPersonCamera? view;
    private Coroutine? change;

    /// <summary>Every weapon of the player, carried or not, in the framework's order.</summary>
    public IReadOnlyList<Weapon> Weapons => weapons;

    /// <summary>The weapon in hand, or null.</summary>
    public Weapon? Current { get; private set; }

    protected override void Awake()
    {
        hub = GetComponent<PlayerEventHub>() ?? GameObject.AddComponent<PlayerEventHub>();
        inventory = GetComponent<PlayerInventory>();
        view = GetComponentInChildren<FirstPersonCamera>(includeInactive: true);
        if (WeaponRoot != null)
            foreach (var child in WeaponRoot.Children)
                if (child.GameObject.GetComponent<Weapon>() is { } weapon) weapons.Add(weapon);
        hub.NextWeapon.SetHandler(() => Cycle(+1));
        hub.PreviousWeapon.SetHandler(() => Cycle(-1));
        hub.SetWeaponByIndexHandler = SetWeaponByIndex;
        hub.Attack.AddStartCondition(() => Current != null && !hub.Dead.Active);
        hub.Reload.AddStartCondition(() => Current is { CanReload: true } && !hub.SetWeapon.Active);
        hub.Reload.Started += () =>
        {
            hub.Zoom.Stop();
            Current?.BeginReload();
        };
        hub.Zoom.AddStartCondition(() => Current is { CanZoom: true, IsReloading: false } && !hub.Dead.Active);
        hub.Zoom.Started += () => view?.BeginZoom(Current!.ZoomFieldOfView);
        hub.Zoom.Stopped += () => view?.EndZoom();
    }

    /// <summary>True when the inventory holds the weapon's item type (every weapon without an inventory).</summary>
    public bool Carries(Weapon weapon) => inventory == null || inventory.Holds(weapon.ItemTypeName);

    /// <summary>The weapon with a framework name, carried or not, or null.</summary>
    public Weapon? Find(string weaponName) => weapons.FirstOrDefault(w => w.WeaponName == weaponName);

    /// <summary>Brings the named weapon into hand if carried; false (and nothing changes) otherwise.</summary>
    public bool SetWeaponByName(string weaponName) => Find(weaponName) is { } weapon && Carries(weapon) && Equip(weapon);

    /// <summary>Brings weapon n (1-based, framework order) into hand if carried and it cycles; 0 empties the hands.</summary>
    public bool SetWeaponByIndex(int index)
    {
        if (index == 0) return Equip(null);
        if (index < 1 || index > weapons.Count) return false;
        var weapon = weapons[index - 1];
        return weapon.Cycles && Carries(weapon) && Equip(weapon);
    }

    private bool Cycle(int step)
    {
        var carried = weapons.Where(w => w.Cycles && Carries(w)).ToList();
        if (carried.Count == 0) return false;
        var at = Current == null ? -1 : carried.IndexOf(Current);
        var next = at < 0 ? (step > 0 ? 0 : carried.Count - 1) : (at + step + carried.Count) % carried.Count;
        return Equip(carried[next]);
    }

    private bool Equip(Weapon? weapon)
    {
        if (hub.Dead.Active) return false;
        if (weapon == Current) return true;
        hub.Reload.Stop();
        hub.Zoom.Stop();
        hub.SetWeapon.Stop();
        Current?.GameObject.SetActive(false);
        Current = weapon;
        hub.CurrentWeaponName.Value = weapon?.WeaponName ?? "";
        weapon?.GameObject.SetActive(true);
        hub.SetWeapon.TryStart(weapon);
        if (change != null) StopCoroutine(change);
        change = null;
        // A hidden player cannot wait out the draw; the weapon is simply in hand.
        if (GameObject.ActiveInHierarchy) change = StartCoroutine(FinishChange(weapon?.DrawSeconds ?? 0f));
        else hub.SetWeapon.Stop();
        return true;
    }

    /// <summary>Hiding the player ends the draw's wait, so the change ends here rather than never.</summary>
    protected override void OnDisable()
    {
        if (change == null) return;
        change = null;
        hub.SetWeapon.Stop();
    }

    private IEnumerator FinishChange(float seconds)
    {
        yield return Wait.Seconds(seconds);
        change = null;
        hub.SetWeapon.Stop();
    }
}
