/*
 * Lets seeded random input loose on the main menu and checks that a quit confirmation raised by
 * Esc goes away again and that 20 game seconds pass without a quit request.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Game.Autoplay;
using TriFront.Game.Menus;

namespace TriFront.Game.Tests.Autoplay;

public class SoakPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(21)]
    public void Random_input_on_the_menu_always_cancels_the_quit_confirmation_and_never_ends_the_game(int seed)
    {
        var menu = new GameKit().Boot(SceneNames.MainMenu);
        menu.Frames(2);
        var soak = SoakPlayer.Engage(seed);
        menu.World.Input.Scripted.TapControl(InputControl.Escape);
        // The panel has to be seen first: the next wait only asks for its absence and would
        // otherwise pass at once.
        menu.RunUntil(() => GameObject.Find("ExitPanel") != null, 1f, "Esc on the menu asking whether to quit");
        menu.RunUntil(() => GameObject.Find("ExitPanel") == null, 1f, "the soak cancelling the quit confirmation");

        for (var second = 0; second < 20 && !menu.World.QuitRequested; second++) menu.Seconds(1f);

        Assert.False(menu.World.QuitRequested, $"random input with seed {seed} ended the game; last inputs:\n{string.Join("\n", soak.LastInputs)}");
        // Without this floor a soak that pressed nothing would pass.
        Assert.True(soak.Inputs > 60, $"only {soak.Inputs} inputs in 20 s");
    }
}
