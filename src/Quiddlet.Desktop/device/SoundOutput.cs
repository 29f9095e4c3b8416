/*
 * Opens an SDL audio stream that calls Feed whenever it needs more samples, and Feed has the mixer
 * fill them in. A GCHandle carries the mixer through native code, so it must outlive the stream.
 * TryOpen creates both and Dispose ends both.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quiddlet.Engine;
using SDL;
using static SDL.SDL3;

namespace Quiddlet.Desktop;

/// <summary>Feeds the mixer to the default sound device.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>
    /// Counts floats, not bytes: 512 for each channel.
    /// </summary>
    private const int SamplesAtATime = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Not readonly, because GCHandle is a mutable struct and Free would then clear only a copy.
    /// </summary>
    private GCHandle _mixer;

    private SoundOutput(SDL_AudioStream* stream, GCHandle mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Null when there is no sound device: the game then runs silently.</summary>
    public static SoundOutput? TryOpen(AudioMixer mixer)
    {
        var handle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle))
            : null;
        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            // No SoundOutput exists to free the handle later, so it has to go here.
            handle.Free();
            return null;
        }

        mixer.HasDevice = true;
        // SDL opens the device paused; without this call Feed would not be asked for sound.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(stream, handle);
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose()
    {
        // The stream goes first, so that Feed can't run with a freed handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[SamplesAtATime];
        // Works in whole blocks, so a request for one and a half blocks gets two, and the surplus
        // waits in the stream. A request for zero puts nothing.
        for (; bytesWanted > 0; bytesWanted -= SamplesAtATime * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, SamplesAtATime));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtATime * sizeof(float));
        }
    }
}
