/*
 * Forwards a game mode's sounds to the application's audio context and answers from its own two
 * flags whether something plays. Each play call raises its flag, and StopMusic lowers both.
 */
using Cartridge.Core.Domain.Audio;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Presentation.Screens.Cartridge.Presentation.Audio;

/// <summary>"Playing" means started since the last stop: a sound that ends by itself still counts.</summary>
public sealed class HostAudio(IAudioContext audioContext) : ICartridgeHostAudio
{
    private bool _isPlayingMusic;
    private bool _isPlayingFx;

    public void PlayFx(AudioClip? clip, float volume = 1, float pitch = 1)
    {
        audioContext.PlayFxSound(clip, volume, pitch);
        // Raised whatever the clip, a null one included.
        _isPlayingFx = true;
    }

    public void PlayMusic(AudioClip? clip, float volume = 1)
    {
        audioContext.PlayMusicSound(clip, volume);
        _isPlayingMusic = true;
    }

    public void StopMusic()
    {
        audioContext.StopAllSounds();
        // Both go down, since the call above silences effects as well as music.
        _isPlayingMusic = _isPlayingFx = false;
    }

    public bool IsPlayingMusic() => _isPlayingMusic;

    public bool IsPlayingFx() => _isPlayingFx;
}
