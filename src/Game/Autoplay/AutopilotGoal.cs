using System.Numerics;

namespace TriFront.Game.Autoplay;

/// <summary>A place the autopilot wants to be, why, and the mission object it belongs to.</summary>
public readonly record struct AutopilotGoal(AutopilotGoalKind Kind, Vector3 Position, object Source);
