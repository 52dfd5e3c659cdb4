using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>A blast in a mission: its sound comes from the level manager.</summary>
public sealed class MissionExplosion : Explosion
{
    protected override void OnWentOff() => LevelManagerScript.instance?.PlayExplosionSoundEffect();
}
