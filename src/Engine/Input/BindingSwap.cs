namespace TriFront.Engine.Input;

/// <summary>What a rebinding did to another action: it lost the control and got <see cref="Given"/> (null: nothing).</summary>
public sealed record BindingSwap(string OtherAction, ControlChord? Given);
