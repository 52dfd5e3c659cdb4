using TriFront.Engine.Core;

namespace TriFront.Game.Mission;

/// <summary>The mission canvas's link to the level manager; it has no behaviour of its own.</summary>
public sealed class MainCanvasController : Component
{
    public LevelManagerScript? levelManager;

    /// <summary>Does nothing; kept for the controls bound to it.</summary>
    public void StopFireAnim() { }
}
