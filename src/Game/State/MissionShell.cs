using TriFront.Engine.Core;

namespace TriFront.Game.State;

/// <summary>
/// A mission object whose contents are built only once it is chosen: an environment scene keeps all ten
/// mission objects in their places but builds only the one that is played.
/// </summary>
public sealed class MissionShell : Component
{
    private Action? fill;

    /// <summary>True once the contents are built (or there was nothing to build).</summary>
    public bool IsFilled => fill == null;

    /// <summary>Sets what builds the contents into this object; it runs at most once, on <see cref="Fill"/>.</summary>
    public void FillWith(Action build) => fill = build;

    /// <summary>Builds the contents now unless they are built already.</summary>
    public void Fill()
    {
        var build = fill;
        fill = null;
        build?.Invoke();
    }
}
