using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Game.Autoplay;

/// <summary>
/// A living enemy: its root, the middle of its body, the middle of its head while the head can still
/// be hit, and whether its death counts for the mission.
/// </summary>
public readonly record struct AutopilotTarget(Transform Root, Vector3 AimPoint, Vector3? HeadPoint, bool Counted);
