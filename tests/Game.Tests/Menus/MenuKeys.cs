using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Game.Tests.Menus;

/// <summary>A player's hands on the menu actions, whether they come from the keyboard or a gamepad: one action a tap.</summary>
public sealed class MenuKeys(GameKit game)
{
    public const string Up = InputNames.NavigateUp, Down = InputNames.NavigateDown, Left = InputNames.NavigateLeft, Right = InputNames.NavigateRight;
    public const string Next = InputNames.FocusNext, Previous = InputNames.FocusPrevious, Submit = InputNames.Submit, Cancel = InputNames.Cancel, Pause = InputNames.Pause;

    public UiFocus Focus => game.World.Ui.Focus;

    /// <summary>The name of the focused control's object, or null.</summary>
    public string? Focused => Focus.Focused?.GameObject.Name;

    /// <summary>Taps each action in turn, a frame down and a frame up.</summary>
    public void Press(params string[] actions)
    {
        foreach (var action in actions)
        {
            game.World.Input.Scripted.TapButton(action);
            game.Frames(2);
        }
    }

    /// <summary>Taps the actions and checks where the focus ended.</summary>
    public void Press(string[] actions, string expectedFocus)
    {
        Press(actions);
        Assert.True(expectedFocus == Focused, $"after {string.Join(", ", actions)} the focus was on {Focused ?? "nothing"}, not on {expectedFocus}");
    }
}
