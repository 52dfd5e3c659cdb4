using System.Globalization;
using System.Text;

namespace TriFront.Engine.Persistence;

/// <summary>Steps through JSON text token by token, skipping white space; every mistake is a FormatException naming where.</summary>
internal ref struct JsonCursor(string text)
{
    private int at;

    /// <summary>The next character that is not white space, or '\0' at the end.</summary>
    public char Peek()
    {
        SkipWhiteSpace();
        return at < text.Length ? text[at] : '\0';
    }

    /// <summary>Takes the character when it comes next; false, taking nothing, when another does.</summary>
    public bool TryTake(char expected)
    {
        if (Peek() != expected || at >= text.Length) return false;
        at++;
        return true;
    }

    public void Expect(char expected)
    {
        if (!TryTake(expected)) throw Fault($"'{expected}' expected");
    }

    /// <summary>Only white space may follow.</summary>
    public void ExpectEnd()
    {
        SkipWhiteSpace();
        if (at < text.Length) throw Fault("text after the end");
    }

    /// <summary>Reads a string, its escapes undone.</summary>
    public string ReadString()
    {
        Expect('"');
        var value = new StringBuilder();
        while (true)
        {
            if (at >= text.Length) throw Fault("unterminated string");
            var c = text[at++];
            if (c == '"') return value.ToString();
            if (c < ' ') throw Fault("control character in a string");
            value.Append(c == '\\' ? ReadEscape() : c);
        }
    }

    /// <summary>Reads a number as JSON writes one (no leading zeros, no '+', digits on both sides of a point) and returns its text.</summary>
    public ReadOnlySpan<char> ReadNumber()
    {
        SkipWhiteSpace();
        var start = at;
        Skip('-');
        if (!Skip('0') && SkipDigits() == 0) throw Fault("number expected");
        if (Skip('.') && SkipDigits() == 0) throw Fault("digits expected after the point");
        if (Skip('e') || Skip('E'))
        {
            if (!Skip('+')) Skip('-');
            if (SkipDigits() == 0) throw Fault("digits expected in the exponent");
        }
        return text.AsSpan(start, at - start);
    }

    public FormatException Fault(string problem) =>
        new($"The text is not a valid settings file: {problem} at character {at}.");

    private char ReadEscape()
    {
        if (at >= text.Length) throw Fault("unterminated escape");
        var c = text[at++];
        switch (c)
        {
            case '"': case '\\': case '/': return c;
            case 'b': return '\b';
            case 'f': return '\f';
            case 'n': return '\n';
            case 'r': return '\r';
            case 't': return '\t';
            case 'u':
                if (at + 4 > text.Length || !ushort.TryParse(text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    throw Fault("four hex digits expected after \\u");
                at += 4;
                return (char)code;
            default: throw Fault($"unknown escape '\\{c}'");
        }
    }

    private bool Skip(char c)
    {
        if (at >= text.Length || text[at] != c) return false;
        at++;
        return true;
    }

    private int SkipDigits()
    {
        var start = at;
        while (at < text.Length && char.IsAsciiDigit(text[at])) at++;
        return at - start;
    }

    private void SkipWhiteSpace()
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
    }
}
