namespace BridalStudio.Game.Audio;

/// <summary>
/// Reads melodies written in sargam, one token per step: S r R g G m M P d D n N (lower case the
/// flat or, for m, the natural fourth; M the sharp fourth), ' for the octave above and , for the
/// octave below (repeatable), "-" to hold the previous note one more step, "." for a rest.
/// </summary>
internal static class Sargam
{
    public readonly record struct Note(int Step, int Semitones, int Steps);

    private static readonly Dictionary<char, int> Degrees = new()
    {
        ['S'] = 0, ['r'] = 1, ['R'] = 2, ['g'] = 3, ['G'] = 4, ['m'] = 5,
        ['M'] = 6, ['P'] = 7, ['d'] = 8, ['D'] = 9, ['n'] = 10, ['N'] = 11,
    };

    /// <summary>The notes of a line, and its length in steps (holds and rests included).</summary>
    public static (List<Note> Notes, int Steps) Parse(string line)
    {
        var notes = new List<Note>();
        string[] tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int step = 0; step < tokens.Length; step++)
        {
            string token = tokens[step];
            if (token == "-")
            {
                if (notes.Count > 0) notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                continue;
            }
            if (token == ".") continue;
            if (!Degrees.TryGetValue(token[0], out int semitones))
                throw new FormatException($"'{token}' is not a sargam note");
            foreach (char mark in token[1..])
                semitones += mark switch
                {
                    '\'' => 12,
                    ',' => -12,
                    _ => throw new FormatException($"'{token}' has an unknown octave mark"),
                };
            notes.Add(new Note(step, semitones, 1));
        }
        return (notes, tokens.Length);
    }
}
