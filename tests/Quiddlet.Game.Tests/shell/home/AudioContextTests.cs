/*
 * Drives the audio context in a small scene and checks volumes, channel reuse and music playback.
 * The constructor shows and initializes the context before each test, and the tests advance its
 * fades and tracks by running the driver.
 */
using Zandrel.TurnBased.Contexts;

namespace Quiddlet.Game.Tests.Shell;

public sealed class AudioContextTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly AudioContext _audio;

    public AudioContextTests()
    {
        _audio = _driver.Show(new SceneObject("Audio").With(new AudioContext(App.Mixer)));
        _audio.Initialize();
    }

    /// <summary>
    /// A channel that is not available counts as playing.
    /// </summary>
    private IEnumerable<SoundChannel> Playing => _audio.Object.GetAllInChildren<SoundChannel>().Where(channel => !channel.Available);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Volumes_start_at_their_defaults_are_linear_in_decibels_and_are_stored()
    {
        Assert.Equal(-16, App.Mixer.GetDecibels("MusicVolume"), 3);
        Assert.Equal(-8, App.Mixer.GetDecibels("FXVolume"), 3);

        _audio.MusicVolume = 0;
        _audio.PlayDashboardMusic();

        Assert.Equal(-80, App.Mixer.GetDecibels("MusicVolume"));
        // The fallback of 1 makes a missing key fail here, as only a stored 0 can give 0.
        Assert.Equal(0, App.Prefs.GetFloat("musicVolume", 1));
    }

    [Fact]
    public void The_pool_grows_only_while_every_channel_is_busy()
    {
        var clip = AudioClipProvider.GetFXAudioClip("WinMatch");
        // No frame runs between the eleven sounds, so none can free its channel and the last one
        // needs Fx-10.
        var channels = Enumerable.Range(0, 11).Select(_ => _audio.PlayFxSound(clip)).ToList();
        Assert.Equal("Fx-10", channels[^1].Object.Name);

        // The fade takes 0.1 s and the run 0.2 s, so channel 3 is free again when the next sound
        // asks.
        channels[3].FadeOut(0.1f);
        _driver.Run(0.2);

        Assert.Same(channels[3], _audio.PlayFxSound(clip));
    }

    [Fact]
    public void One_music_plays_at_a_time_and_a_resume_restarts_it_unless_it_was_stopped()
    {
        _audio.PlayGameplayMusic();
        _audio.PlayDashboardMusic();
        // A second of playing moves the progress off zero, so the zero below proves a restart.
        _driver.Run(1);
        PauseAndResume();

        var music = Assert.Single(Playing);
        Assert.Equal("Audio/Music/dashboard_music_loop", music.AudioClip?.Name);
        Assert.Equal(0, music.ProgressTime);

        _audio.StopAllSounds();
        PauseAndResume();
        Assert.Empty(Playing);
    }

    private void PauseAndResume()
    {
        _driver.Host.SetPaused(true);
        _driver.Host.SetPaused(false);
    }
}
