/*
 * Holds how a sound is to be played; the With methods change this same instance and return it for
 * chaining.
 */
namespace Cartridge.Core.Domain.Audio;

public sealed class CartridgeAudioSettings
{
    /// <summary>
    /// A new instance at each read, so one caller's changes can't reach another's.
    /// </summary>
    public static CartridgeAudioSettings Default => new();

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    public CartridgeAudioSettings WithVolume(float volume)
    {
        Volume = volume;
        return this;
    }

    public CartridgeAudioSettings WithPitch(float pitch)
    {
        Pitch = pitch;
        return this;
    }

    public CartridgeAudioSettings WithLoop(bool loop)
    {
        Loop = loop;
        return this;
    }
}
