namespace Quiddlet.Assets.Sounds;

/// <summary>Voices placed in time, ready to be rendered as a one-shot or as a loop.</summary>
internal sealed class Mix
{
    private readonly List<(double Start, Voice Voice, double Gain)> _cues = [];

    public Mix Add(Voice voice, double at = 0, double gain = 1)
    {
        _cues.Add((at, voice, gain));
        return this;
    }

    /// <summary>Plays space-separated notes <paramref name="step"/> seconds apart; a step of zero makes a chord.</summary>
    public Mix Notes(Instrument instrument, string notes, double step, double ring, double at = 0, double gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            Add(instrument(Pitch.Of(note), ring), at + index * step, gain);
        }

        return this;
    }

    /// <summary>Repeats everything added so far, later and softer.</summary>
    public Mix Echo(double delay, double gain)
    {
        _cues.AddRange([.. _cues.Select(cue => (cue.Start + delay, cue.Voice, cue.Gain * gain))]);
        return this;
    }

    public Clip Render(int sampleRate) =>
        Render(sampleRate, (int)Math.Ceiling(_cues.Max(cue => cue.Start + cue.Voice.Seconds) * sampleRate) + 2);

    /// <summary>Whatever rings past the end is folded onto the start, so the join is like any other bar line.</summary>
    public Clip RenderLoop(int sampleRate, double seconds) => Render(sampleRate, (int)Math.Round(seconds * sampleRate));

    private Clip Render(int sampleRate, int length)
    {
        var samples = new double[length];
        foreach (var (start, voice, gain) in _cues)
        {
            var first = (int)Math.Round(start * sampleRate);
            for (var index = 0; index < voice.Seconds * sampleRate; index++)
            {
                samples[(first + index) % length] += gain * voice.At((double)index / sampleRate);
            }
        }

        return new Clip(samples, sampleRate);
    }
}
