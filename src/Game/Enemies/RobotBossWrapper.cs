using TriFront.Engine.Core;

namespace TriFront.Game.Enemies;

/// <summary>Marks the robot boss; it has no behaviour of its own.</summary>
public sealed class RobotBossWrapper : Component
{
}
