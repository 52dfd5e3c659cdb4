using TriFront.Engine.Core;

namespace TriFront.Game.Effects;

// The scene data names this helper in lower case.
#pragma warning disable CS8981
/// <summary>Removes its object 10 game seconds after its first frame.</summary>
public sealed class destroy : Component
{
    /// <summary>Game seconds the object lives.</summary>
    public const float LifeSeconds = 10f;

    protected override void Start() => GameObject.Destroy(GameObject, LifeSeconds);
}
#pragma warning restore CS8981
