/*
 * Checks the table between Raylib's key codes and the game's controls in both directions, first as
 * a whole and then by a few fixed pairs, where a key outside the table reads as None.
 */
using Raylib_cs;
using TriFront.Desktop.Input;
using TriFront.Engine.Input;

namespace TriFront.Desktop.Tests.Input;

public class RaylibControlsTests
{
    [Fact]
    public void Every_bindable_key_has_one_raylib_key_and_reads_back()
    {
        var keys = RaylibControls.Keys;

        // The bindable keys are the enum run from A to Keypad9, both ends included, hence the + 1.
        // A control added inside that run without a table entry fails here.
        Assert.Equal(InputControl.Keypad9 - InputControl.A + 1, keys.Count);
        Assert.Equal(keys.Count, keys.Select(k => k.Key).Distinct().Count());
        Assert.All(keys, k => Assert.Equal(k.Control, RaylibControls.OfKey((int)k.Key)));
    }

    [Theory]
    [InlineData(KeyboardKey.One, InputControl.Digit1)]
    [InlineData(KeyboardKey.Zero, InputControl.Digit0)]
    [InlineData(KeyboardKey.KpEnter, InputControl.KeypadEnter)]
    [InlineData(KeyboardKey.Escape, InputControl.Escape)]
    [InlineData(KeyboardKey.CapsLock, InputControl.None)]
    public void Raylib_key_codes_read_as_the_game_s_controls(KeyboardKey key, InputControl expected) =>
        Assert.Equal(expected, RaylibControls.OfKey((int)key));
}
