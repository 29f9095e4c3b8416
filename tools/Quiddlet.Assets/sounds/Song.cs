using static Quiddlet.Assets.Sounds.Instruments;

namespace Quiddlet.Assets.Sounds;

/// <summary>
/// A loop in four-four time, written in eighths: "." is a rest and, in a melody, "-" holds the note before it.
/// The bass, strum and drum patterns are one bar long and repeat under every chord.
/// </summary>
internal sealed record Song(string Name, int Tempo)
{
    private const int StepsPerBar = 8;

    /// <summary>How far the off-beats lag, as a share of an eighth.</summary>
    public double Swing { get; init; }

    public required Instrument Lead { get; init; }

    /// <summary>"1" is the chord's root, "5" its fifth and "8" its octave.</summary>
    public required string BassLine { get; init; }

    /// <summary>"x" strums the whole chord; "1" to "3" pick one of its notes.</summary>
    public required string Strum { get; init; }

    /// <summary>"k" is the kick, "s" the brush and "w" the wood block; a shaker runs underneath.</summary>
    public required string Drums { get; init; }

    public required (string Chord, string Melody)[] Bars { get; init; }

    private double StepSeconds => 30.0 / Tempo;

    public Clip Render(int sampleRate)
    {
        var mix = new Mix();
        AddMelody(mix);
        mix.Echo(3 * StepSeconds, 0.16);

        var steps = Bars.Length * StepsPerBar;
        for (var step = 0; step < steps; step++)
        {
            AddHarmony(mix, step);
            AddDrums(mix, step);
        }

        return mix.RenderLoop(sampleRate, steps * StepSeconds);
    }

    private void AddMelody(Mix mix)
    {
        var notes = Bars.SelectMany(bar => StepsOf(bar.Melody)).ToArray();
        foreach (var (step, note) in notes.Index().Where(entry => entry.Item is not ("." or "-")))
        {
            var length = 1 + notes.Skip(step + 1).TakeWhile(next => next == "-").Count();
            mix.Add(Lead(Pitch.Of(note), (length + 0.5) * StepSeconds), TimeOf(step), gain: step % 2 == 0 ? 0.5 : 0.42);
        }
    }

    private void AddHarmony(Mix mix, int step)
    {
        var chord = Bars[step / StepsPerBar].Chord;
        var root = Pitch.Of(chord.TrimEnd('m') + "2");
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];

        int? bass = BassLine[step % StepsPerBar] switch { '1' => 0, '5' => 7, '8' => 12, _ => null };
        if (bass is { } interval)
        {
            mix.Add(Bass(Pitch.Transpose(root, interval), 1.8 * StepSeconds), TimeOf(step), gain: 0.36);
        }

        // Each chord note is kept in the octave above G3, so that chords move by small steps and stay under the tune.
        var lowest = Pitch.Of("G3") - 1;
        var voicing = triad.Select(semitones => Pitch.Transpose(root, semitones))
            .Select(frequency => frequency * Math.Pow(2, Math.Ceiling(Math.Log2(lowest / frequency))))
            .Order()
            .ToArray();
        var stroke = Strum[step % StepsPerBar];
        double[] played = stroke switch { 'x' => voicing, '.' => [], _ => [voicing[stroke - '1']] };
        foreach (var (index, frequency) in played.Index())
        {
            mix.Add(Pluck(frequency, 1.8 * StepSeconds), TimeOf(step) + index * 0.012, gain: 0.2 / Math.Sqrt(played.Length));
        }
    }

    private void AddDrums(Mix mix, int step)
    {
        var time = TimeOf(step);
        mix.Add(Hiss(6000, 0.06), time, gain: step % 2 == 0 ? 0.04 : 0.07);
        switch (Drums[step % StepsPerBar])
        {
            case 'k':
                mix.Add(Kick(), time, gain: 0.35);
                break;
            case 's':
                mix.Add(Hiss(2300, 0.13), time, gain: 0.2);
                break;
            case 'w':
                mix.Add(WoodBlock(950, 0.06), time, gain: 0.14);
                break;
        }
    }

    private double TimeOf(int step) => (step + step % 2 * Swing) * StepSeconds;

    private static string[] StepsOf(string bar) =>
        bar.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: StepsPerBar } steps
            ? steps
            : throw new FormatException($"The bar '{bar}' does not have {StepsPerBar} steps.");
}
