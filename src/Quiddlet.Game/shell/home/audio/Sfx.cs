using Zandrel.Core.Providers;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Presentation.Audio;

/// <summary>Plays an effect of assets/Audio/Sfx by name.</summary>
public static class Sfx
{
    public const string Click = "Button_generic_SFX";

    /// <summary>Silent until the start routine has registered the audio context.</summary>
    public static void Play(string name, float volume = 1, float pitch = 1) =>
        Provider.Get<AudioContext>()?.PlayFxSound(AudioClipProvider.GetFXAudioClip(name), volume, pitch);
}
