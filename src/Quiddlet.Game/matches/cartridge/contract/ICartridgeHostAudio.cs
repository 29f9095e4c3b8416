namespace Cartridge.Core.Domain.Audio;

/// <summary>Plays a game mode's clips through the host's audio. A missing clip is silent.</summary>
public interface ICartridgeHostAudio
{
    void PlayFx(AudioClip? clip, float volume = 1, float pitch = 1);

    void PlayMusic(AudioClip? clip, float volume = 1);

    /// <summary>Stops every sound, effects included.</summary>
    void StopMusic();

    bool IsPlayingMusic();

    bool IsPlayingFx();
}
