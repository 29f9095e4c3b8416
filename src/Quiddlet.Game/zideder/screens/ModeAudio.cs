using Cartridge.Core.Domain.Audio;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery;

/// <summary>Plays the mode's sounds through the host.</summary>
public static class ModeAudio
{
    /// <summary>The volume of the board's own sounds, which come often.</summary>
    public const float BoardVolume = 0.25f;

    public static void PlaySfx(string audioClipName, float volume = 1) => ServiceProvider.HostAudio().PlaySfx(audioClipName, volume);

    public static void PlaySfx(this ICartridgeHostAudio audio, string audioClipName, float volume = 1) =>
        audio.PlayFx(Infrastructure.AudioClipProvider.GetFxClip(audioClipName), volume);

    public static void RestartMusic()
    {
        var audio = ServiceProvider.HostAudio();
        audio.StopMusic();
        audio.PlayMusic(Infrastructure.AudioClipProvider.GetMusicClip("Shootsandzideder_MSC"), volume: 0.5f);
    }
}
