/*
 * Walks the raw bytes of one font and collects the code points that lead to a glyph. CodePoints
 * finds the cmap table through the table directory, then hands each Unicode subtable to the reader
 * for its format; both readers add to one set, so the result is the union of the subtables.
 * Numbers are big-endian and are read through U16 and U32, whose bounds check turns a read past
 * the end into the InvalidDataException that FontCoverage catches to add the path.
 */
using System.Buffers.Binary;

namespace TriFront.Engine.Text;

/// <summary>Reads which code points a TrueType/OpenType font maps to a glyph, from its 'cmap' table.</summary>
internal static class TrueTypeCmap
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint CmapTag = 0x636D6170;       // "cmap"
    private const int TableRecordSize = 16;

    /// <summary>Every code point of a Unicode subtable (format 4 or 12) mapped to a glyph other than 0.</summary>
    public static HashSet<int> CodePoints(ReadOnlySpan<byte> font)
    {
        if (U32(font, 0) == CollectionTag)
            throw new InvalidDataException("font collections (.ttc) are not supported; use a single .ttf or .otf");
        var cmap = TableOffset(font, CmapTag);
        var codePoints = new HashSet<int>();
        int subtableCount = U16(font, cmap + 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var record = cmap + 4 + i * 8;
            if (!IsUnicode(U16(font, record), U16(font, record + 2))) continue;
            // The offset counts from the start of the cmap table, not of the file. Subtables in
            // other formats match no case below and add nothing.
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4: AddFormat4(font, subtable, codePoints); break;
                case 12: AddFormat12(font, subtable, codePoints); break;
            }
        }
        return codePoints;
    }

    // Unicode platform, or Windows with the BMP (1) or full-repertoire (10) encoding.
    private static bool IsUnicode(int platform, int encoding) =>
        platform == 0 || (platform == 3 && encoding is 1 or 10);

    private static int TableOffset(ReadOnlySpan<byte> font, uint tag)
    {
        int tableCount = U16(font, 4);
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + i * TableRecordSize;
            if (U32(font, record) == tag) return (int)U32(font, record + 8);
        }
        throw new InvalidDataException("the font has no 'cmap' table");
    }

    private static void AddFormat4(ReadOnlySpan<byte> font, int subtable, HashSet<int> codePoints)
    {
        var segments = U16(font, subtable + 6) / 2;
        var ends = subtable + 14;
        // The extra 2 skips a padding word between the end and start arrays. With 3 segments, ends
        // lie at +14, starts at +22, deltas at +28 and range offsets at +34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + s * 2), end = U16(font, ends + s * 2);
            int delta = U16(font, deltas + s * 2), rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF belongs to the closing segment and is no character, so it is left out.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // A range offset counts from the position of its own entry, hence rangeOffsetAt in
                // the sum.
                var glyph = rangeOffset == 0 ? c : U16(font, rangeOffsetAt + rangeOffset + (c - start) * 2);
                // In the indexed form a 0 entry means "no glyph" before the delta is applied.
                if (rangeOffset != 0 && glyph == 0) continue;
                // The delta wraps at 65536: code point 0x4E00 with delta 0xB205 gives 0x10005,
                // which is glyph 5.
                if (((glyph + delta) & 0xFFFF) != 0) codePoints.Add(c);
            }
        }
    }

    private static void AddFormat12(ReadOnlySpan<byte> font, int subtable, HashSet<int> codePoints)
    {
        var groups = (int)U32(font, subtable + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = subtable + 16 + g * 12;
            uint start = U32(font, group), end = U32(font, group + 4), firstGlyph = U32(font, group + 8);
            // The cap also ends the loop when end is the largest uint, which c could never exceed.
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
                if (firstGlyph + (c - start) != 0) codePoints.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> font, int offset) =>
        BinaryPrimitives.ReadUInt16BigEndian(Slice(font, offset, 2));

    private static uint U32(ReadOnlySpan<byte> font, int offset) =>
        BinaryPrimitives.ReadUInt32BigEndian(Slice(font, offset, 4));

    /// <summary>
    /// Subtracting the length avoids overflow for a huge offset; one that turned negative in a cast
    /// to int fails the first test.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> font, int offset, int length) =>
        offset >= 0 && offset <= font.Length - length
            ? font.Slice(offset, length)
            : throw new InvalidDataException($"the font is cut short: byte {offset} lies past its end ({font.Length} bytes)");
}
