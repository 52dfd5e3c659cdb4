using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>Destroys its object 3.5 s of game time after its first frame.</summary>
public sealed class GrenadeDestroyer : Component
{
    /// <summary>Game seconds the object lives after its first frame.</summary>
    public const float LifeSeconds = 3.5f;

    protected override void Start() => GameObject.Destroy(GameObject, LifeSeconds);
}
