using TriFront.Engine.Core;
using TriFront.Engine.Navigation;

namespace TriFront.Platform.EnemyAI;

/// <summary>Puts its grid in charge of the scene's navigation whenever its object becomes active (a mission starting).</summary>
public sealed class NavGridSetter : Component
{
    /// <summary>The walkable grid agents path on while this object is active.</summary>
    public NavGrid? Grid;

    protected override void OnEnable() => GameObject.World.Navigation.Grid = Grid;
}
