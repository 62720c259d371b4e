using System.Globalization;

namespace Quellin.SoundGen;

/// <summary>
/// Reads a line of notes written as "note/beats", one after the other: "E5/1 G5/0.5 r/0.5 C4+E4+G4/4".
/// "r" is a rest and "+" stacks notes into a chord.
/// </summary>
internal static class NotePattern
{
    public static IEnumerable<NoteEvent> Parse(string pattern, double startBeat, float velocity)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        double beat = startBeat;
        foreach (string token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int slash = token.IndexOf('/', StringComparison.Ordinal);
            if (slash <= 0 || !double.TryParse(token.AsSpan(slash + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out double beats))
            {
                throw new FormatException($"'{token}' is not written as note/beats.");
            }
            string notes = token[..slash];
            if (notes != "r")
            {
                foreach (string note in notes.Split('+'))
                {
                    yield return new NoteEvent(beat, beats, Pitch.Frequency(note), velocity);
                }
            }
            beat += beats;
        }
    }

    /// <summary>
    /// Drum hits on a grid of steps per beat, one character per step: 'X' accent, 'x' normal, 'o' ghost, '.' nothing.
    /// </summary>
    public static IEnumerable<NoteEvent> Grid(string grid, double startBeat, int stepsPerBeat)
    {
        ArgumentNullException.ThrowIfNull(grid);
        double step = 1.0 / stepsPerBeat;
        for (int i = 0; i < grid.Length; i++)
        {
            float velocity = grid[i] switch
            {
                'X' => 1f,
                'x' => 0.65f,
                'o' => 0.35f,
                '.' => 0f,
                _ => throw new FormatException($"'{grid[i]}' is not a drum step."),
            };
            if (velocity > 0)
            {
                yield return new NoteEvent(startBeat + i * step, step, 0, velocity);
            }
        }
    }
}
