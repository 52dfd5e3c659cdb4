using TriFront.Engine.Core;
using TriFront.Game.Effects;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>What one of the player's weapons does besides the shot itself: it kicks the view and may throw out a casing.</summary>
public sealed class ShotFeel : Component
{
    /// <summary>Degrees the view is kicked up per shot (the weapon file's "recoil").</summary>
    public float RecoilDegrees;

    /// <summary>Throws a casing out to the right at each shot (the weapon file's "eject").</summary>
    public bool EjectsCasings;

    private Weapon? weapon;

    protected override void Awake()
    {
        weapon = GetComponent<Weapon>();
        if (weapon != null) weapon.Fired += OnFired;
    }

    protected override void OnDestroy()
    {
        if (weapon != null) weapon.Fired -= OnFired;
    }

    private void OnFired(Weapon _)
    {
        var view = GetComponentInParent<ViewRecoil>();
        view?.Kick(RecoilDegrees);
        if (EjectsCasings && view != null) ShellCasings.Current?.Eject(view.Transform);
    }
}
