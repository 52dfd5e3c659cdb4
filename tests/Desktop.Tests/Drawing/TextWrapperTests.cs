/*
 * Checks where TextWrapper breaks a line, using a measure of one unit per character so that the
 * expected breaks can be counted by hand.
 */
using TriFront.Desktop.Drawing;

namespace TriFront.Desktop.Tests.Drawing;

public sealed class TextWrapperTests
{
    /// <summary>Every character one unit wide, so widths read as character counts.</summary>
    private static float Width(string s) => s.Length;

    /// <summary>
    /// A line may fill the width exactly, as 获得5000 does at 6, and a word wider than the limit
    /// stays whole: "unbreakable" takes 11 units where 5 are allowed.
    /// </summary>
    [Theory]
    [InlineData("short", 10, "short")]
    [InlineData("plant the bomb now", 10, "plant the|bomb now")]
    [InlineData("one two three", 3, "one|two|three")]
    [InlineData("unbreakable word", 5, "unbreakable|word")]
    [InlineData("恭喜获得积分", 4, "恭喜获得|积分")]
    [InlineData("获得5000积分", 6, "获得5000|积分")]
    [InlineData("开始 Start game", 7, "开始|Start|game")]
    [InlineData("a  b", 1, "a|b")]
    public void Long_lines_break_between_words_or_chinese_characters(string text, float width, string expected)
    {
        var lines = TextWrapper.Wrap(text, width, Width);

        Assert.Equal(expected, string.Join("|", lines));
        // The space at a break belongs to neither line, even when doubled as in "a  b".
        Assert.All(lines, line => Assert.False(line.StartsWith(' ') || line.EndsWith(' '), $"line '{line}' keeps a space at its edge"));
    }

    [Fact]
    public void Without_a_width_limit_the_line_stays_whole()
    {
        Assert.Equal(["a very long line indeed"], TextWrapper.Wrap("a very long line indeed", float.PositiveInfinity, Width));
    }
}
