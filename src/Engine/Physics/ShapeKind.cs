namespace TriFront.Engine.Physics;

/// <summary>The two shapes the physics reasons about: round ones (a core segment and a radius) and oriented boxes.</summary>
internal enum ShapeKind { Round, Box }
