namespace Zandrel.TurnBased.Contexts;

/// <summary>Plays every sound of the game. Volumes run from 0 to 1; a missing clip plays nothing.</summary>
public interface IAudioContext
{
    float MasterVolume { get; set; }

    /// <summary>The player's setting; writing it stores it.</summary>
    float MusicVolume { get; set; }

    /// <inheritdoc cref="MusicVolume"/>
    float FXVolume { get; set; }

    void Initialize();

    SoundChannel PlayFxSound(AudioClip? audioClip, float volume = 1, float pitch = 1);

    SoundChannel PlayLoopeableFxSound(AudioClip? audioClip, float volume = 1);

    void StopAllSounds();

    void PlayDashboardMusic();

    void PlayGameplayMusic();

    /// <summary>Loops the clip from <paramref name="progress"/> seconds in. Earlier music goes on playing.</summary>
    SoundChannel PlayMusicSound(AudioClip? audioClip, float volume = 1, float progress = 0);
}
