using System.Text;
using TriFront.Engine.Text;

namespace TriFront.Desktop.Drawing;

/// <summary>Breaks a line of text into lines no wider than a width: between words, or between any two Chinese characters.</summary>
public static class TextWrapper
{
    /// <summary>The lines of the text, each fitting the width by the measure; a single word wider than the width keeps a line of its own.</summary>
    public static IReadOnlyList<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        if (float.IsPositiveInfinity(maxWidth) || measure(text) <= maxWidth) return [text];
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var piece in Pieces(text))
        {
            var candidate = line + piece;
            if (line.Length > 0 && measure(candidate.TrimEnd()) > maxWidth)
            {
                lines.Add(line.ToString().TrimEnd());
                line.Clear();
                if (piece.Trim().Length == 0) continue;
            }
            line.Append(piece);
        }
        if (line.Length > 0) lines.Add(line.ToString().TrimEnd());
        return lines;
    }

    /// <summary>The units a line may break between: a word with the spaces after it, or one Chinese character.</summary>
    private static IEnumerable<string> Pieces(string text)
    {
        var piece = new StringBuilder();
        foreach (var ch in text)
        {
            var startsNew = FontCoverage.IsCjk(ch) || (piece.Length > 0 && piece[^1] == ' ' && ch != ' ');
            if (startsNew && piece.Length > 0)
            {
                yield return piece.ToString();
                piece.Clear();
            }
            piece.Append(ch);
            if (FontCoverage.IsCjk(ch))
            {
                yield return piece.ToString();
                piece.Clear();
            }
        }
        if (piece.Length > 0) yield return piece.ToString();
    }
}
