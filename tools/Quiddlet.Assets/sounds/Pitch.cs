/*
 * Turns note names into frequencies by counting equal-tempered semitones from A4 at 440 Hz.
 */
namespace Quiddlet.Assets.Sounds;

internal static class Pitch
{
    /// <summary>The frequency of a note written like "A4", "F#5" or "Bb3".</summary>
    public static double Of(string note)
    {
        var letter = "C.D.EF.G.A.B".IndexOf(note[0]);
        if (letter < 0 || !char.IsAsciiDigit(note[^1]))
        {
            throw new FormatException($"'{note}' is not a note.");
        }

        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = note[^1] - '0';
        // F sits at index 5, so "F#5" gives 5 + 1 - 9 + 12 = 9 semitones above A4, about 740 Hz.
        return Transpose(440, letter + accidental - 9 + 12 * (octave - 4));
    }

    public static double Transpose(double frequency, int semitones) => frequency * Math.Pow(2, semitones / 12.0);
}
