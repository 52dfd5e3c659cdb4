using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>A blast in a mission: its sound comes from the level manager, when that has a sound source.</summary>
public sealed class MissionExplosion : Explosion
{
    protected override void OnWentOff()
    {
        if (LevelManagerScript.instance is { source: not null } level) level.PlayExplosionSoundEffect();
    }
}
