namespace TriFront.Engine.Animation;

/// <summary>A named parameter declared by an animator controller; every animator keeps its own value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind);
