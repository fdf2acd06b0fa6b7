namespace Tamberlin.Game.Audio;

/// <summary>One note of a written line: where it starts and how long it lasts, in steps.</summary>
internal readonly record struct Note(int step, int steps, int midi);

/// <summary>
/// Reads a melody written one token per step: a note name with its octave ("C5", "F#4", "Bb3"),
/// "-" to hold the note before, "." for a rest. Bar lines "|" are only for the eye.
/// </summary>
internal static class NoteLine
{
    public static List<Note> Parse(string line)
    {
        var notes = new List<Note>();
        int step = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "-":
                    if (notes.Count == 0 || notes[^1].step + notes[^1].steps != step)
                        throw new FormatException($"\"-\" at step {step} holds no note: \"{line}\"");
                    notes[^1] = notes[^1] with { steps = notes[^1].steps + 1 };
                    break;
                case ".":
                    break;
                default:
                    notes.Add(new Note(step, 1, Midi(token)));
                    break;
            }
            step++;
        }
        return notes;
    }

    /// <summary>"A4" is 69.</summary>
    public static int Midi(string name)
    {
        int[] naturals = [9, 11, 0, 2, 4, 5, 7];
        char letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"\"{name}\" is not a note name");
        int pitch = naturals[letter - 'A'];
        int at = 1;
        if (at < name.Length && name[at] == '#') { pitch++; at++; }
        else if (at < name.Length && name[at] == 'b') { pitch--; at++; }
        if (!int.TryParse(name.AsSpan(at), out int octave)) throw new FormatException($"\"{name}\" has no octave");
        return 12 * (octave + 1) + pitch;
    }
}
