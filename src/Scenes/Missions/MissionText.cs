using System.Text;

namespace TriFront.Scenes.Missions;

/// <summary>Reads the bytes of a mission file as strict UTF-8, so a damaged or foreign-encoded file is refused, never guessed at.</summary>
internal static class MissionText
{
    private static readonly UTF8Encoding strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's text; a file that cannot be read, is too large or is not UTF-8 is a <see cref="MissionFormatException"/>.</summary>
    public static string Read(string path, string source) => Decode(ReadBytes(path, source), source);

    /// <summary>Decodes UTF-8 bytes; the first invalid byte is reported by its line and column.</summary>
    public static string Decode(byte[] bytes, string source)
    {
        // The byte-by-byte walk runs only on a file that holds a bad byte, to say where.
        if (!System.Text.Unicode.Utf8.IsValid(bytes) && FirstInvalidByte(bytes) is { } bad)
        {
            var (line, column) = PositionOf(bytes, bad);
            throw new MissionFormatException(source, line, column, $"expected UTF-8 text, found the byte 0x{bytes[bad]:X2}");
        }
        return strict.GetString(bytes);
    }

    private static byte[] ReadBytes(string path, string source)
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > MissionParser.MaxFileBytes)
                throw new MissionFormatException(source, 1, 1, $"expected a mission file of at most {MissionParser.MaxFileBytes / 1024} KiB, found {file.Length / 1024} KiB");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new MissionFormatException(source, 1, 1, $"expected a readable file, found: {e.Message}");
        }
    }

    private static int? FirstInvalidByte(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length;)
        {
            if (Rune.DecodeFromUtf8(bytes.AsSpan(i), out _, out var used) != System.Buffers.OperationStatus.Done) return i;
            i += used;
        }
        return null;
    }

    /// <summary>Line and column (both from 1) of a byte, counting the characters before it on its line.</summary>
    private static (int Line, int Column) PositionOf(byte[] bytes, int index)
    {
        var before = bytes.AsSpan(0, index);
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        return (1 + before.Count((byte)'\n'), 1 + strict.GetCharCount(bytes, lineStart, index - lineStart));
    }
}
