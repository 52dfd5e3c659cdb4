/*
 * Pins the exact text CompactJson writes and the input it refuses. The nested types mix public
 * fields and properties, and the expected strings fix names, order and the absence of spaces, so a
 * change in any of these breaks a test.
 */
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

public class CompactJsonTests
{
    private sealed class Wrap
    {
        public List<Item> target = new();
    }

    private sealed class Item
    {
        public string dateVal = "";
        public bool sign;
    }

    private class Base
    {
        public int first;
        public int Second { get; set; }
    }

    private sealed class Derived : Base
    {
        public int Third { get; set; }
        public int fourth;
        /// <summary>
        /// Get-only, yet the order test expects it in the text, after the members that can be set.
        /// </summary>
        public int Fifth => 5;
    }

    [Fact]
    public void TheSignInRecordIsWrittenCompactly()
    {
        var record = new Wrap { target = { new Item { dateVal = "2026-12-23", sign = false } } };
        Assert.Equal("{\"target\":[{\"dateVal\":\"2026-12-23\",\"sign\":false}]}", CompactJson.Serialize(record));
    }

    [Fact]
    public void ChineseTextIsKeptAsIs()
    {
        var item = new Item { dateVal = "补签 <&>", sign = true };
        Assert.Equal("{\"dateVal\":\"补签 <&>\",\"sign\":true}", CompactJson.Serialize(item));
    }

    [Fact]
    public void MembersFollowDeclarationOrderBaseClassFirst()
    {
        var value = new Derived { first = 1, Second = 2, Third = 3, fourth = 4 };
        Assert.Equal("{\"first\":1,\"Second\":2,\"Third\":3,\"fourth\":4,\"Fifth\":5}", CompactJson.Serialize(value));
    }

    [Fact]
    public void ASevenDayCycleRoundTrips()
    {
        var cycle = new Wrap();
        for (var day = 0; day < 7; day++)
            cycle.target.Add(new Item { dateVal = $"2026-12-{23 + day:00}", sign = day % 3 == 0 });

        var read = CompactJson.Deserialize<Wrap>(CompactJson.Serialize(cycle));

        // Item has no value equality, so the items are compared as tuples of their fields.
        Assert.Equal(cycle.target.Select(d => (d.dateVal, d.sign)), read.target.Select(d => (d.dateVal, d.sign)));
    }

    /// <summary>
    /// Valid JSON is refused too when its shape does not fit: null at the top or for the list, a
    /// number for the list, or a string for a bool.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("{\"target\":5}")]
    [InlineData("{\"target\":null}")]
    [InlineData("{\"target\":[{\"dateVal\":\"2026-12-23\",\"sign\":\"yes\"}]}")]
    [InlineData("{\"target\":[]} trailing")]
    public void MalformedTextIsRefused(string text)
    {
        var error = Assert.Throws<FormatException>(() => CompactJson.Deserialize<Wrap>(text));
        Assert.Contains(nameof(Wrap), error.Message);
    }
}
