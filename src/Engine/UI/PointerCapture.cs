using System.Numerics;

namespace TriFront.Engine.UI;

/// <summary>What a held pointer pressed: a widget (or none), and whether the press landed on the UI at all.</summary>
internal sealed record PointerCapture(PointerWidget? Widget, bool OnUi, Vector2 PressPosition);
