using TriFront.Engine;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;

namespace TriFront.Game.Enemies;

/// <summary>A mission character model that taunts with one of three animations at random.</summary>
public sealed class MissionObjectModelController : Component
{
    /// <summary>Sets one of the triggers "T4", "T2" or "T3", chosen uniformly.</summary>
    public void TauntTriiger()
    {
        var trigger = Rng.Cosmetic.Range(0, 3) switch { 0 => "T4", 1 => "T2", _ => "T3" };
        GetComponent<Animator>()!.SetTrigger(trigger);
    }
}
