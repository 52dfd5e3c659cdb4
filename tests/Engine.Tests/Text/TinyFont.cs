namespace TriFront.Engine.Tests.Text;

/// <summary>Hand-built font files holding only a table directory and a 'cmap', to test the reader byte by byte.</summary>
internal static class TinyFont
{
    /// <summary>A font whose format 4 subtable maps A-C and 中 (but not 丮 or P) and whose format 12 subtable maps U+20000-U+20001.</summary>
    public static byte[] WithFormat4And12()
    {
        var format4 = Format4();
        var format12 = Format12();
        var cmap = new BigEndian().U16(0).U16(2)
            .U16(3).U16(1).U32(4 + 2 * 8)
            .U16(3).U16(10).U32((uint)(4 + 2 * 8 + format4.Length))
            .Bytes(format4).Bytes(format12).ToArray();
        return WithTable("cmap", cmap);
    }

    /// <summary>A font directory holding one table with the given tag.</summary>
    public static byte[] WithTable(string tag, byte[] table) =>
        new BigEndian().U32(0x00010000).U16(1).U16(16).U16(0).U16(0)
            .Tag(tag).U32(0).U32(12 + 16).U32((uint)table.Length)
            .Bytes(table).ToArray();

    private static byte[] Format4()
    {
        // Segments: A-C by delta to glyphs 1-3; 中 丮 through the glyph array (丮 -> 0, no glyph);
        // P by a delta that lands on glyph 0; the closing 0xFFFF segment.
        ushort[] ends = ['C', 0x4E2E, 'P', 0xFFFF];
        ushort[] starts = ['A', 0x4E2D, 'P', 0xFFFF];
        ushort[] deltas = [unchecked((ushort)(1 - 'A')), 0, unchecked((ushort)-'P'), 1];
        ushort[] rangeOffsets = [0, 3 * 2, 0, 0]; // segment 1 points at glyph array entry 0
        ushort[] glyphs = [5, 0];
        var body = new BigEndian().U16(8).U16(0).U16(0).U16(0)
            .U16s(ends).U16(0).U16s(starts).U16s(deltas).U16s(rangeOffsets).U16s(glyphs).ToArray();
        return new BigEndian().U16(4).U16((ushort)(6 + body.Length)).U16(0).Bytes(body).ToArray();
    }

    private static byte[] Format12() =>
        new BigEndian().U16(12).U16(0).U32(16 + 12).U32(0).U32(1)
            .U32(0x20000).U32(0x20001).U32(7).ToArray();

    private sealed class BigEndian
    {
        private readonly List<byte> bytes = [];

        public BigEndian U16(int value) => Bytes([(byte)(value >> 8), (byte)value]);
        public BigEndian U32(uint value) => Bytes([(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value]);
        public BigEndian U16s(ushort[] values) { foreach (var v in values) U16(v); return this; }
        public BigEndian Tag(string tag) => Bytes(tag.Select(c => (byte)c).ToArray());
        public BigEndian Bytes(byte[] more) { bytes.AddRange(more); return this; }
        public byte[] ToArray() => bytes.ToArray();
    }
}
