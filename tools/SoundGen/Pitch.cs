/*
 * Turns a note name into hertz by way of a MIDI number, throwing FormatException when the letter
 * or octave cannot be read.
 */
namespace Quellin.SoundGen;

/// <summary>Equal-tempered note names such as "A4" (440 Hz), "C#5" or "Bb3".</summary>
internal static class Pitch
{
    /// <summary>
    /// A letter's position is its semitone above C; the spaces hold the places of the black keys,
    /// so Frequency must reject a space as a name.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static double Frequency(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int semitone = Letters.IndexOf(char.ToUpperInvariant(name[0]), StringComparison.Ordinal);
        if (semitone < 0 || name[0] == ' ')
        {
            throw new FormatException($"'{name}' is not a note name.");
        }
        int index = 1;
        if (index < name.Length && name[index] is '#' or 'b')
        {
            semitone += name[index] == '#' ? 1 : -1;
            index++;
        }
        if (!int.TryParse(name.AsSpan(index), System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }
        int midi = 12 * (octave + 1) + semitone;
        // MIDI 69 is A4. For "Bb3", 11 - 1 + 12 * 4 = 58, giving about 233.1 Hz.
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
