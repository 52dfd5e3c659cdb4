/*
 * Checks that ControlChord.TryParse and ToString undo each other for well-formed chords, and that
 * parsing refuses a missing key, a repeated modifier, Alt before Shift, and Ctrl as a modifier.
 */
using TriFront.Engine.Input;

namespace TriFront.Engine.Tests.Input;

public class ControlChordTests
{
    [Theory]
    [InlineData("Tab")]
    [InlineData("Shift+Tab")]
    [InlineData("Alt+Enter")]
    [InlineData("Shift+Alt+F4")]
    public void A_chord_written_to_the_controls_file_reads_back_the_same(string text)
    {
        Assert.True(ControlChord.TryParse(text, out var chord), $"'{text}' was not read");
        Assert.Equal(text, chord.ToString());
    }

    [Theory]
    [InlineData("Alt+")]
    [InlineData("Alt+Alt+Enter")]
    [InlineData("Alt+Shift+Enter")]
    [InlineData("Ctrl+Enter")]
    public void A_malformed_chord_is_not_read(string text) => Assert.False(ControlChord.TryParse(text, out _));
}
