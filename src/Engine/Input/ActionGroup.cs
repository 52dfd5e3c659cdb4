namespace TriFront.Engine.Input;

/// <summary>
/// Where an action is used. Two actions of one group cannot share a control (a rebinding swaps them);
/// a mission action and a menu action may (the arrows move and navigate).
/// </summary>
public enum ActionGroup
{
    Play,
    Menu,
}
