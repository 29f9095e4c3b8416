namespace Quiddlet.Engine;

/// <summary>Plays its <see cref="Clip"/>, and any number of one-shots on top of it. Falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private readonly AudioMixer _mixer = App.Mixer;
    private Voice? _clipVoice;
    private float _startTime;

    public AudioClip? Clip { get; set; }

    /// <summary>Without a group only the master volume applies.</summary>
    public AudioMixerGroup? Output { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip. One-shots never repeat.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of playing: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = value > 0 ? value : 0; } = 1;

    public bool IsPlaying => _mixer.IsPlaying(this);

    /// <summary>The position in <see cref="Clip"/>, in seconds. Set before <see cref="Play"/>, it is where playing begins.</summary>
    public float Time
    {
        get => _clipVoice is { HasEnded: false } voice ? (float)voice.Seconds : _startTime;
        set
        {
            var seconds = value > 0 ? value : 0;
            if (_clipVoice is { HasEnded: false } voice)
                _mixer.Seek(voice, seconds);
            else
                _startTime = seconds;
        }
    }

    public void Play()
    {
        _mixer.Stop(voice => voice == _clipVoice);
        _clipVoice = StartVoice(Clip, Loop, _startTime);
        _startTime = 0;
    }

    public void PlayOneShot(AudioClip? clip) => StartVoice(clip, loops: false, startTime: 0);

    public void Stop()
    {
        _mixer.Stop(voice => voice.Source == this);
        _clipVoice = null;
        _startTime = 0;
    }

    protected override void OnDisabled() => Stop();

    private Voice? StartVoice(AudioClip? clip, bool loops, float startTime)
    {
        if (clip is null || !Enabled || !Object.ActiveInHierarchy)
            return null;

        var voice = new Voice(this, clip, loops, startTime);
        _mixer.Start(voice);
        return voice;
    }
}
