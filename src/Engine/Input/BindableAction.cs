namespace TriFront.Engine.Input;

/// <summary>A named action the player can bind, and the group its controls must be unique in.</summary>
public sealed record BindableAction(string Name, ActionGroup Group);
