using System.Globalization;
using System.Text;

namespace TriFront.Engine.Persistence;

/// <summary>
/// The JSON text of a settings file, read and written by hand: {"ints":{..},"floats":{..},"strings":{..}}.
/// A general serializer costs a run's first save or load tens of milliseconds of start-up, and a player's
/// start saves before its window opens. The form is the one the files have always had: compact, text kept as
/// is (Chinese labels stay readable), a float that went NaN or infinite as the string "NaN", "Infinity" or "-Infinity".
/// Reading is strict: anything but that shape (a member of another name, a null, a number of the wrong
/// kind, text after the object) is a FormatException, so a damaged file is never half read.
/// </summary>
internal static class SettingsFileText
{
    private const string IntsName = "ints";
    private const string FloatsName = "floats";
    private const string StringsName = "strings";

    /// <summary>The compact text of the values, maps in the order ints, floats, strings and keys in their maps' order.</summary>
    public static string Write(SettingsFile file)
    {
        var text = new StringBuilder("{");
        WriteMap(text, IntsName, file.Ints, (to, value) => to.Append(value.ToString(CultureInfo.InvariantCulture)));
        text.Append(',');
        WriteMap(text, FloatsName, file.Floats, WriteFloat);
        text.Append(',');
        WriteMap(text, StringsName, file.Strings, WriteString);
        return text.Append('}').ToString();
    }

    /// <summary>Reads a settings file's text; throws FormatException when it is not one. A map left out reads as empty; of a key given twice, the last counts.</summary>
    public static SettingsFile Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new JsonCursor(text);
        var file = new SettingsFile();
        reader.Expect('{');
        if (!reader.TryTake('}'))
        {
            do ReadMember(ref reader, file);
            while (reader.TryTake(','));
            reader.Expect('}');
        }
        reader.ExpectEnd();
        return file;
    }

    private static void ReadMember(ref JsonCursor reader, SettingsFile file)
    {
        var name = reader.ReadString();
        reader.Expect(':');
        switch (name)
        {
            case IntsName: file.Ints = ReadMap(ref reader, IntsName, ReadInt); break;
            case FloatsName: file.Floats = ReadMap(ref reader, FloatsName, ReadFloat); break;
            case StringsName: file.Strings = ReadMap(ref reader, StringsName, (ref JsonCursor r) => r.ReadString()); break;
            default: throw reader.Fault($"unknown member '{name}'");
        }
    }

    private delegate T ValueReader<out T>(ref JsonCursor reader);

    private static Dictionary<string, T> ReadMap<T>(ref JsonCursor reader, string mapName, ValueReader<T> readValue)
    {
        if (!reader.TryTake('{')) throw reader.Fault($"'{mapName}' is not an object");
        var map = new Dictionary<string, T>();
        if (reader.TryTake('}')) return map;
        do
        {
            var key = reader.ReadString();
            reader.Expect(':');
            map[key] = readValue(ref reader);
        }
        while (reader.TryTake(','));
        reader.Expect('}');
        return map;
    }

    private static int ReadInt(ref JsonCursor reader)
    {
        var number = reader.ReadNumber();
        if (number.ContainsAny('.', 'e', 'E') || !int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw reader.Fault($"'{number}' is not a whole number in range");
        return value;
    }

    private static float ReadFloat(ref JsonCursor reader)
    {
        if (reader.Peek() == '"')
        {
            var named = reader.ReadString();
            return named switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => throw reader.Fault($"'{named}' is not a number"),
            };
        }
        var number = reader.ReadNumber();
        var value = float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (!float.IsFinite(value)) throw reader.Fault($"'{number}' is out of range");
        return value;
    }

    private static void WriteMap<T>(StringBuilder text, string name, Dictionary<string, T> map, Action<StringBuilder, T> writeValue)
    {
        WriteString(text, name);
        text.Append(":{");
        var first = true;
        foreach (var (key, value) in map)
        {
            if (!first) text.Append(',');
            first = false;
            WriteString(text, key);
            text.Append(':');
            writeValue(text, value);
        }
        text.Append('}');
    }

    private static void WriteFloat(StringBuilder text, float value)
    {
        if (float.IsNaN(value)) text.Append("\"NaN\"");
        else if (float.IsPositiveInfinity(value)) text.Append("\"Infinity\"");
        else if (float.IsNegativeInfinity(value)) text.Append("\"-Infinity\"");
        // The shortest text that reads back to the same bits.
        else text.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default:
                    if (c < ' ' || IsLoneSurrogate(value, i)) text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
                    else text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }

    // A half of a pair without its other half cannot be written as UTF-8; escaped, it still comes back.
    private static bool IsLoneSurrogate(string value, int i)
    {
        var c = value[i];
        if (char.IsHighSurrogate(c)) return i + 1 >= value.Length || !char.IsLowSurrogate(value[i + 1]);
        if (char.IsLowSurrogate(c)) return i == 0 || !char.IsHighSurrogate(value[i - 1]);
        return false;
    }
}
