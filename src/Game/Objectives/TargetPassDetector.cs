using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Physics;

namespace TriFront.Game.Objectives;

/// <summary>A way-point volume: the player's first touch moves the guidance on by one and removes the way-point.</summary>
public sealed class TargetPassDetector : Component
{
    /// <summary>This way-point has been passed.</summary>
    public bool isNext;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || isNext) return;
        Log.Info("Trigger  " + GameObject.Name);
        var guide = NavigationManager.instance!;
        if (guide.passTargerts >= guide.targets.Length) return;
        guide.passTargerts += 1;
        isNext = true;
        GameObject.Destroy(GameObject);
    }
}
