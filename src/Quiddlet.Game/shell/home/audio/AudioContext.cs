/*
 * Routes music and effects to their own mixer groups and converts volumes between 0 to 1 and
 * decibels. Each play call takes a free channel from its pool, or adds one, and returns it so that
 * the caller can fade or stop that sound. The music and effect volumes live in both App.Prefs and
 * the mixer: their setters write both, their getters read the mixer, and OnStart brings the stored
 * values into the mixer.
 */
namespace Zandrel.TurnBased.Contexts;

/// <summary>Plays sounds through two growing pools of channels, one for music and one for effects.</summary>
public sealed class AudioContext(AudioMixer audioMixer) : Component, IAudioContext
{
    private const float MinAttenuation = -80;
    private const float MaxAttenuation = 0;
    private const int FxChannelsCount = 10;
    private const int MusicChannelsCount = 2;

    private static readonly VolumeSetting Music = new("MusicVolume", "musicVolume", Default: 0.8f);
    private static readonly VolumeSetting Fx = new("FXVolume", "fxVolume", Default: 0.9f);

    private readonly ChannelPool _fxChannels = new("Fx-");
    private readonly ChannelPool _musicChannels = new("Music-");
    /// <summary>
    /// The clip that OnPause restarts on resuming. StopMusic clears it, so music that was stopped
    /// on purpose stays off.
    /// </summary>
    private AudioClip? _lastAudioClipPlayed;

    public float MasterVolume
    {
        get => GetVolume(AudioMixer.MasterVolume);
        set => SetVolume(AudioMixer.MasterVolume, value);
    }

    public float MusicVolume
    {
        get => GetVolume(Music.Parameter);
        set => Store(Music, value);
    }

    public float FXVolume
    {
        get => GetVolume(Fx.Parameter);
        set => Store(Fx, value);
    }

    /// <summary>
    /// Makes the starting channels ahead of use. The pools also grow on demand, so this sets their
    /// first size and not a limit; each further call adds the same number again.
    /// </summary>
    public void Initialize()
    {
        for (var i = 0; i < MusicChannelsCount; i++)
            _musicChannels.Grow(Object);
        for (var i = 0; i < FxChannelsCount; i++)
            _fxChannels.Grow(Object);
    }

    public SoundChannel PlayFxSound(AudioClip? audioClip, float volume = 1, float pitch = 1)
    {
        var channel = _fxChannels.GetOrCreateFreeChannel(Object);
        channel.PlayAudioClip(audioClip, audioMixer.Group(Fx.Parameter), volume, pitch);
        return channel;
    }

    public SoundChannel PlayLoopeableFxSound(AudioClip? audioClip, float volume = 1)
    {
        var channel = _fxChannels.GetOrCreateFreeChannel(Object);
        channel.PlayLoopingAudioClip(audioClip, audioMixer.Group(Fx.Parameter), volume, progress: 0);
        return channel;
    }

    public SoundChannel PlayMusicSound(AudioClip? audioClip, float volume = 1, float progress = 0)
    {
        _lastAudioClipPlayed = audioClip;
        // Puts the stored setting back on the mixer. It goes through the setter, so it also saves
        // the value again, or the default if none was stored.
        MusicVolume = Music.Stored;

        var channel = _musicChannels.GetOrCreateFreeChannel(Object);
        channel.PlayLoopingAudioClip(audioClip, audioMixer.Group(Music.Parameter), volume, progress);
        return channel;
    }

    public void PlayDashboardMusic() => SwitchMusic(AudioClipProvider.GetMusicAudioClip("dashboard_music_loop"));

    public void PlayGameplayMusic() => SwitchMusic(AudioClipProvider.GetMusicAudioClip("gameplay_music_loop"));

    public void StopMusic()
    {
        _musicChannels.StopAll();
        _lastAudioClipPlayed = null;
    }

    public void StopAllSounds()
    {
        _fxChannels.StopAll();
        StopMusic();
    }

    protected override void OnStart()
    {
        // The master volume has no stored setting, so it starts at full, which is 0 dB.
        MasterVolume = 1;
        FXVolume = Fx.Stored;
        MusicVolume = Music.Stored;
    }

    protected override void OnPause(bool paused)
    {
        // The field is read as the argument before StopMusic clears it. The music restarts from
        // its beginning at volume 1, whatever volume and progress it was first played with.
        if (!paused)
            SwitchMusic(_lastAudioClipPlayed);
    }

    private void SwitchMusic(AudioClip? clip)
    {
        // Stopping first keeps the old loop from playing under the new one. With a null clip this
        // is all that happens.
        StopMusic();
        if (clip is not null)
            PlayMusicSound(clip);
    }

    private void Store(VolumeSetting setting, float volume)
    {
        App.Prefs.SetFloat(setting.Key, volume);
        App.Prefs.Save();
        SetVolume(setting.Parameter, volume);
    }

    // The scale is linear in decibels.
    private float GetVolume(string parameter) =>
        Math.Clamp((audioMixer.GetDecibels(parameter) - MinAttenuation) / (MaxAttenuation - MinAttenuation), 0, 1);

    /// <summary>
    /// Maps 0 to 1 onto -80 to 0 dB: 0.8 becomes -80 + 0.8 * 80 = -16 dB, which GetVolume turns
    /// back into (-16 + 80) / 80 = 0.8.
    /// </summary>
    private void SetVolume(string parameter, float volume) =>
        audioMixer.SetDecibels(parameter, float.Lerp(MinAttenuation, MaxAttenuation, Math.Clamp(volume, 0, 1)));

    private sealed record VolumeSetting(string Parameter, string Key, float Default)
    {
        public float Stored => App.Prefs.GetFloat(Key, Default);
    }

    private sealed class ChannelPool(string prefix)
    {
        private readonly List<SoundChannel> _channels = [];

        /// <summary>
        /// A channel is free as soon as its source stops playing, even if its own update has not
        /// yet switched its object off.
        /// </summary>
        public SoundChannel GetOrCreateFreeChannel(SceneObject parent) => _channels.Find(channel => channel.Available) ?? Grow(parent);

        public SoundChannel Grow(SceneObject parent)
        {
            var host = new SceneObject(prefix + _channels.Count);
            // Stays inactive until SoundChannel.Prepare switches it on for a sound.
            host.SetActive(false);
            host.SetParent(parent);
            var channel = host.Add(new SoundChannel(host.Add(new AudioSource())));
            _channels.Add(channel);
            return channel;
        }

        public void StopAll() => _channels.ForEach(channel => channel.Stop());
    }
}
