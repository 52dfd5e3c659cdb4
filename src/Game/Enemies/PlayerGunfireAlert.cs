using TriFront.Engine.Core;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Enemies;

/// <summary>Lets agents hear the player's shots: every shot of a carried weapon is reported at the player's position.</summary>
public sealed class PlayerGunfireAlert : Component
{
    private readonly List<Weapon> heard = new();

    protected override void Start()
    {
        foreach (var weapon in GetComponentsInChildren<Weapon>(includeInactive: true))
        {
            weapon.Fired += Report;
            heard.Add(weapon);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var weapon in heard) weapon.Fired -= Report;
    }

    private void Report(Weapon weapon) => Gunfire.Report(Transform.Position, Transform.Position);
}
