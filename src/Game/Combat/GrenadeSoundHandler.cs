using TriFront.Engine.Core;
using TriFront.Game.Mission;

namespace TriFront.Game.Combat;

/// <summary>Plays the throw sound when the throwing animation's event calls it.</summary>
public sealed class GrenadeSoundHandler : Component
{
    /// <summary>The throw sound through the mission's gameplay sound handler.</summary>
    public void ThrowGrenadeEffect() =>
        GameObject.FindWithTag(GamePlaySoundHandler.SoundManagerTag)?.GetComponent<GamePlaySoundHandler>()?.TriggerThrowEffectGrenade();
}
