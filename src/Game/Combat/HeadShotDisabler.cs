using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>Deactivates its object when the scene calls it.</summary>
public sealed class HeadShotDisabler : Component
{
    public void HeadShotDisabler_() => GameObject.SetActive(false);
}
