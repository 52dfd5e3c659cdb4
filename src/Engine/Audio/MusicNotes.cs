namespace TriFront.Engine.Audio;

/// <summary>Reads note lines such as "C4 E4 G4 - A4 _": one token a step, "-" a rest, "_" holds the note before.</summary>
internal static class MusicNotes
{
    private static readonly int[] semitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The steps of a line: a note's frequency, or frequency 0 for a rest or a hold.</summary>
    public static IReadOnlyList<(float FrequencyHz, bool Hold)> Parse(string line)
    {
        var steps = new List<(float, bool)>();
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            steps.Add(token switch
            {
                "-" => (0f, false),
                "_" => (0f, true),
                _ => (Frequency(token), false),
            });
        return steps;
    }

    /// <summary>The frequency of a note name like "A4" (440 Hz), "C#3" or "Eb5".</summary>
    public static float Frequency(string note)
    {
        var letter = char.ToUpperInvariant(note.Length > 0 ? note[0] : ' ');
        if (letter is < 'A' or > 'G') throw BadNote(note);
        var semitone = semitonesFromC[letter - 'A'];
        var rest = note[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave) || octave is < 0 or > 8) throw BadNote(note);
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    private static FormatException BadNote(string note) =>
        new($"'{note}' is not a note: expected a letter A-G, an optional # or b, and an octave 0-8 (like C4), or '-' or '_'.");
}
