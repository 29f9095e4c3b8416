/*
 * Makes the voices from which sounds are mixed, each a length in seconds and a function from time
 * to level. Struck and Blown build the pitched instruments from sines, while glides and noise
 * bursts shape a phase or a hashed noise directly. Nothing here keeps state, so the same arguments
 * give the same samples.
 */
using static System.Math;

namespace Quiddlet.Assets.Sounds;

/// <summary>
/// The shape shared by the pitched instruments, which lets a run of notes be given any of them.
/// </summary>
internal delegate Voice Instrument(double frequency, double seconds);

/// <summary>The game's small band. Every tone is a sum of a few sines, which keeps it round and free of aliasing.</summary>
internal static class Instruments
{
    /// <summary>
    /// Each triple is a partial's multiple of the frequency, its level and its decay over the whole
    /// length. A decay of 4 leaves about 2% at the end, however long the note.
    /// </summary>
    public static Voice Marimba(double frequency, double seconds) => Struck(frequency, seconds, (1, 1, 4), (4, 0.25, 16), (2, 0.1, 8));

    public static Voice Bell(double frequency, double seconds) =>
        Struck(frequency, seconds, (1, 1, 4), (2, 0.3, 6), (3.01, 0.12, 9), (4.17, 0.05, 14));

    public static Voice Pluck(double frequency, double seconds) =>
        Struck(frequency, seconds, (1, 1, 3), (2, 0.55, 5), (3, 0.3, 7), (4, 0.16, 10), (5, 0.08, 13));

    public static Voice Bass(double frequency, double seconds) => Struck(frequency, seconds, (1, 1, 1.5), (2, 0.5, 3), (3, 0.22, 5));

    public static Voice WoodBlock(double frequency, double seconds) => Struck(frequency, seconds, (1, 1, 6), (2.57, 0.4, 11));

    public static Voice Flute(double frequency, double seconds) => Blown(frequency, seconds, 1, 0.22, 0.1);

    public static Voice Horn(double frequency, double seconds) => Blown(frequency, seconds, 1, 0.6, 0.4, 0.2, 0.1, 0.05);

    /// <summary>
    /// The pitch starts near 52 + 2.2 * 35 = 129 Hz and drops quickly to 52, which gives the thump.
    /// </summary>
    public static Voice Kick() => new(0.18, t => Sin(Tau * (52 * t + 2.2 * (1 - Exp(-35 * t)))) * Exp(-20 * t));

    /// <summary>A burst of noise around one frequency: a shaker up high, a brush or a scuff lower down.</summary>
    public static Voice Hiss(double frequency, double seconds) =>
        new(seconds, t => Noise(t * frequency * 0.6) * Sin(Tau * frequency * t) * Exp(-5 * t / seconds));

    /// <summary>A fading glide: a bubble when short, a slide whistle when long.</summary>
    public static Voice Slide(double from, double to, double seconds, double wobble = 0) => new(seconds, t =>
    {
        var phase = GlidePhase(from, to, seconds, t) + wobble * Sin(Tau * 14 * t);
        return (Sin(phase) + 0.15 * Sin(2 * phase)) * Exp(-1.8 * t / seconds);
    });

    /// <summary>
    /// The squared sine is zero at both ends and full halfway, so the sound swells and dies without
    /// a click.
    /// </summary>
    public static Voice Whoosh(double from, double to, double seconds) =>
        new(seconds, t => Noise(t * Min(from, to) * 1.2) * Sin(GlidePhase(from, to, seconds, t)) * Pow(Sin(PI * t / seconds), 2));

    private static Voice Struck(double frequency, double seconds, params (double Ratio, double Level, double Decay)[] partials) =>
        new(seconds, t => partials.Sum(tone => tone.Level * Sin(Tau * frequency * tone.Ratio * t) * Exp(-tone.Decay * t / seconds)));

    private static Voice Blown(double frequency, double seconds, params double[] harmonics) => new(seconds, t =>
    {
        // Added to the phase, not the frequency: at 440 Hz it swings by about 0.4 radians, 5.5
        // times a second, once eased in.
        var vibrato = frequency * 0.0009 * Voice.Ease(t / 0.4) * Sin(Tau * 5.5 * t);
        var phase = Tau * frequency * t + vibrato;
        return harmonics.Select((level, index) => level * Sin((index + 1) * phase)).Sum() * Voice.Ease(t / 0.025) * Exp(-0.9 * t / seconds);
    });

    private static double GlidePhase(double from, double to, double seconds, double time)
    {
        // The pitch moves by equal ratios: 420 to 760 passes 565 halfway. The phase is the
        // integral of that frequency, which keeps the wave unbroken. Both ends must be positive
        // and different, because equal ends make the rate zero and it is a divisor.
        var rate = Log(to / from) / seconds;
        return Tau * from * (Exp(rate * time) - 1) / rate;
    }

    // Hashed rather than random, so that every run writes the same files.
    private static double Noise(double position)
    {
        // Position 3.25 blends the hashes of 3 and 4, a quarter of the way before easing.
        // Positions must not be negative.
        var step = (uint)position;
        return double.Lerp(Hash(step), Hash(step + 1), Voice.Ease(position - step));

        static double Hash(uint value)
        {
            // Without the added 1, zero would pass through every multiplication as zero. The
            // products wrap around by design of the hash.
            value = (value + 1) * 0x9E3779B1;
            value = (value ^ (value >> 15)) * 0x85EBCA6B;
            value = (value ^ (value >> 13)) * 0xC2B2AE35;
            return 2.0 * value / uint.MaxValue - 1;
        }
    }
}
