namespace TriFront.Engine.Navigation;

/// <summary>The walkable grid of the loaded scene.</summary>
public sealed class NavigationWorld
{
}
