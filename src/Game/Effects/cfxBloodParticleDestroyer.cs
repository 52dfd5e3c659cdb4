using TriFront.Engine.Core;

namespace TriFront.Game.Effects;

/// <summary>Removes a blood splash 0.5 game seconds after its first frame.</summary>
public sealed class cfxBloodParticleDestroyer : Component
{
    /// <summary>Game seconds a splash lives.</summary>
    public const float LifeSeconds = 0.5f;

    protected override void Start() => GameObject.Destroy(GameObject, LifeSeconds);
}
