/*
 * Tests sound playback without an audio device. Clips are built in memory as WAV files, played
 * through one source in a scene, and checked in two ways: the host's time is advanced to see when
 * a source stops, or the mixer is asked directly for samples. Volume, resampling and limiting are
 * judged on those samples.
 */
using System.Runtime.InteropServices;

namespace Quiddlet.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Half of full scale: 16,384 / 32,768 is 0.5 once mixed.
    /// </summary>
    private const short Half = 16_384;

    private readonly HeadlessHost _host = new();
    private readonly AudioSource _source = new();

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the speaker joins
    /// the scene.
    /// </summary>
    public AudioTests() => Scenes.Add(new SceneObject("Speaker")).Add(_source);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(2f, 0.5)]
    public void Without_a_device_a_sound_lasts_as_long_as_its_clip_whatever_the_time_scale(float pitch, double seconds)
    {
        Clock.TimeScale = 0;
        _source.Pitch = pitch;
        // 200 samples in two channels are 100 frames, one second at 100 Hz; pitch 2 halves that.
        _source.PlayOneShot(Clip(sampleRate: 100, channels: 2, new short[200]));

        _host.Run(seconds - 0.05);
        Assert.True(_source.IsPlaying);
        _host.Run(0.1);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_starts_where_it_is_told_and_goes_round_until_its_object_is_deactivated()
    {
        (_source.Clip, _source.Loop, _source.Time) = (Clip(100, 1, new short[100]), true, 0.75f);
        _source.Play();

        // Starting at 0.75 in a one-second clip, 2.5 seconds lead to 3.25, which wraps to 0.25.
        _host.Skip(TimeSpan.FromSeconds(2.5));
        Assert.Equal(0.25f, _source.Time, 0.001f);

        _source.Object.SetActive(false);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_clip_is_resampled_to_the_mixers_rate_with_its_sides_kept_apart()
    {
        // At half the mixer's rate each source frame fills two output frames. The left side goes
        // from 0 to 0.5 by way of an interpolated 0.25, the right stays at -0.5, the last frame is
        // held, and silence follows.
        _source.PlayOneShot(Clip(AudioMixer.SampleRate / 2, 2, [0, -Half, Half, -Half]));

        Assert.Equal([0, -0.5f, 0.25f, -0.5f, 0.5f, -0.5f, 0.5f, -0.5f, 0, 0], Mix(frames: 5));
        Assert.False(_source.IsPlaying);
    }

    [Theory]
    [InlineData(0, 0, 1, 0.5f)]
    [InlineData(-20, 0, 0.5f, 0.025f)]
    [InlineData(-20, -20, 1, 0.005f)]
    [InlineData(-80, 0, 1, 0)]
    public void Group_master_and_source_volumes_multiply(float group, float master, float volume, float expected)
    {
        (_source.Output, _source.Volume) = (App.Mixer.Group("Music"), volume);
        App.Mixer.SetDecibels("Music", group);
        App.Mixer.SetDecibels("Effects", -40);
        App.Mixer.SetDecibels(AudioMixer.MasterVolume, master);
        // Every 20 decibels down is a factor of ten: 0.5 × 0.5 × 0.1 is 0.025 in the second case.
        // At -80 the result must be true silence, as 0.00005 would exceed the tolerance. The
        // Effects level must have no influence on a source in Music.
        _source.PlayOneShot(Clip(AudioMixer.SampleRate, 1, [Half]));

        Assert.All(Mix(frames: 1), sample => Assert.Equal(expected, sample, 1e-6f));
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_range()
    {
        // Ten times -0.5 would add up to -5, far out of range.
        for (var i = 0; i < 10; i++)
            _source.PlayOneShot(Clip(AudioMixer.SampleRate, 1, [-Half]));

        Assert.InRange(Mix(frames: 1)[0], -1, -0.9f);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_a_broken_one_is_refused()
    {
        _source.PlayOneShot(AudioClip.Load("Audio/no-such-sound"));

        Assert.False(_source.IsPlaying);
        // Thirty bytes end inside the format chunk, which runs to byte 36.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", Wav(100, 1, [1])[..30]));
        Assert.Throws<InvalidDataException>(() => Clip(100, 6, new short[6]));
        Assert.Throws<InvalidDataException>(() => Clip(100, 1, []));
    }

    private static float[] Mix(int frames)
    {
        var output = new float[frames * AudioMixer.Channels];
        // The buffer is interleaved, left before right, which is why its length is frames times
        // channels.
        App.Mixer.Mix(output);
        return output;
    }

    private static AudioClip Clip(int sampleRate, short channels, short[] samples) => AudioClip.FromWav("test", Wav(sampleRate, channels, samples));

    // With an odd-sized chunk before the samples, as editors leave them.
    private static byte[] Wav(int sampleRate, short channels, short[] samples) =>
    [
        .. "RIFF"u8, .. Bytes(0), .. "WAVE"u8,
        .. "fmt "u8, .. Bytes(16), .. Bytes<short>(1, channels), .. Bytes(sampleRate, 0), .. Bytes<short>(0, 16),
        .. "note"u8, .. Bytes(1), 42, 0,
        .. "data"u8, .. Bytes(samples.Length * sizeof(short)), .. Bytes(samples),
    ];

    private static byte[] Bytes<T>(params T[] values)
        where T : struct => MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
}
