namespace TriFront.Engine.Animation;

/// <summary>
/// A call at a moment of a clip: the named method on every component of the animator's object,
/// with an optional text or number argument.
/// </summary>
public sealed record AnimationEvent(float Time, string MethodName, object? Argument = null);
