/*
 * Plays one clip on an AudioSource, once or looped, with optional volume fades. Both play methods
 * go through Prepare, which switches the object on and cancels any fade, so a fade has to be
 * started after playing. OnUpdate then moves the fade along, and calls Stop once the source has
 * finished.
 */
namespace Zandrel.TurnBased.Contexts;

public enum SoundChannelState
{
    Normal,
    FadeIn,
    FadeOut,
}

/// <summary>One sound at a time. Its object is active only while it plays.</summary>
public sealed class SoundChannel(AudioSource source) : Component
{
    private SoundChannelState _state;
    private float _stateTime;
    private float _fadeFrom;
    private float _fadeTo;
    private float _fadeTime;

    public bool Available => !source.IsPlaying;

    /// <summary>
    /// Also set for one-shot sounds, for which source.Clip is not assigned; null again after Stop.
    /// </summary>
    public AudioClip? AudioClip { get; private set; }

    /// <summary>The play position in seconds.</summary>
    public float ProgressTime => source.Time;

    public void PlayAudioClip(AudioClip? clip, AudioMixerGroup group, float volume, float pitch)
    {
        Prepare(clip, group, volume, pitch, loop: false);
        source.PlayOneShot(clip);
    }

    public void PlayLoopingAudioClip(AudioClip? clip, AudioMixerGroup group, float volume, float progress)
    {
        Prepare(clip, group, volume, pitch: 1, loop: true);
        source.Clip = clip;
        source.Time = progress;
        source.Play();
    }

    public void Stop()
    {
        _state = SoundChannelState.Normal;
        AudioClip = source.Clip = null;
        source.Stop();
        Object.SetActive(false);
    }

    public void StopAllFades(float volume)
    {
        _state = SoundChannelState.Normal;
        source.Volume = volume;
    }

    /// <summary>
    /// Rises from silence to full volume, not to the volume the clip was started with.
    /// </summary>
    public void FadeIn(float time) => StartFade(SoundChannelState.FadeIn, from: 0, to: 1, time);

    /// <summary>
    /// Starts from the current volume, so it can take over from an unfinished fade in without a
    /// jump.
    /// </summary>
    public void FadeOut(float time) => StartFade(SoundChannelState.FadeOut, from: source.Volume, to: 0, time);

    public void SetPitch(float pitch) => source.Pitch = pitch;

    public void SetVolume(float volume) => source.Volume = volume;

    protected override void OnUpdate()
    {
        // This is how a sound that ends by itself clears its clip and switches its object off.
        if (!source.IsPlaying)
            Stop();
        else if (_state != SoundChannelState.Normal)
            AdvanceFade();
    }

    private void Prepare(AudioClip? clip, AudioMixerGroup group, float volume, float pitch, bool loop)
    {
        Object.SetActive(true);
        AudioClip = clip;
        source.Output = group;
        source.Loop = loop;
        source.Pitch = pitch;
        StopAllFades(volume);
    }

    private void StartFade(SoundChannelState state, float from, float to, float time)
    {
        (_state, _stateTime, _fadeFrom, _fadeTo, _fadeTime) = (state, 0, from, to, time);
        source.Volume = from;
    }

    private void AdvanceFade()
    {
        // Unscaled time keeps a fade's length independent of the game's time scale.
        _stateTime += Clock.UnscaledDeltaTime;
        // A 2-second fade from 0.8 to 0 stands at 0.4 after 1 second. A fade time of 0 fails this
        // test at the first update, so it ends there and nothing is divided by zero.
        if (_stateTime < _fadeTime)
            source.Volume = float.Lerp(_fadeFrom, _fadeTo, _stateTime / _fadeTime);
        else if (_state == SoundChannelState.FadeOut)
            Stop();
        else
            StopAllFades(_fadeTo);
    }
}
