namespace Quiddlet.Engine;

/// <summary>
/// Adds up all that is playing. A sound device pulls from it through <see cref="Mix"/>, on a thread of its own;
/// without one the frame clock moves the sounds along, so they last as long either way.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>The parameter of the group that every sound passes through.</summary>
    public const string MasterVolume = "MasterVolume";

    private const float LimiterKnee = 0.8f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, AudioMixerGroup> _groups = [];
    private readonly AudioMixerGroup _master;

    public AudioMixer() => _master = Group(MasterVolume);

    /// <summary>Set by whoever calls <see cref="Mix"/> in real time.</summary>
    public bool HasDevice { get; set; }

    /// <summary>The group whose level that parameter controls. It is created, at 0 dB, when first named.</summary>
    public AudioMixerGroup Group(string parameter) =>
        _groups.TryGetValue(parameter, out var group) ? group : _groups[parameter] = new AudioMixerGroup();

    public float GetDecibels(string parameter) => Group(parameter).Decibels;

    public void SetDecibels(string parameter, float decibels) => Group(parameter).Decibels = decibels;

    /// <summary>Fills <paramref name="output"/> with the next interleaved stereo samples, each within ±1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.MixInto(output, _master.Gain);
            _voices.RemoveAll(voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    internal void Advance(float seconds)
    {
        if (HasDevice)
            return;

        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.Skip(seconds);
            _voices.RemoveAll(voice => voice.HasEnded);
        }
    }

    internal void Start(Voice voice)
    {
        lock (_gate)
            _voices.Add(voice);
    }

    internal void Seek(Voice voice, double seconds)
    {
        lock (_gate)
            voice.Seconds = seconds;
    }

    internal void Stop(Predicate<Voice> which)
    {
        lock (_gate)
            _voices.RemoveAll(which);
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source)
                    return true;
            }
            return false;
        }
    }

    // Ordinary levels pass untouched; the peaks of several sounds at once are rounded off instead of clipped.
    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
