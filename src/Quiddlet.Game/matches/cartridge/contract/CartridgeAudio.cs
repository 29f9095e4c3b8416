namespace Cartridge.Core.Domain.Audio;

/// <summary>A base for a game mode's own audio facade; whatever isn't overridden fails.</summary>
public abstract class CartridgeAudio
{
    public virtual void PlayFx(AudioClip clip, float volume, float pitch) => throw new NotHostedException();

    /// <summary>Returns the id by which <see cref="StopFx"/> stops the sound.</summary>
    public virtual string PlayFx(AudioClip clip, CartridgeAudioSettings settings) => throw new NotHostedException();

    public virtual void StopFx(string audioClipId) => throw new NotHostedException();

    public virtual void PlayMusic(AudioClip clip, float volume) => throw new NotHostedException();

    public virtual void StopMusic() => throw new NotHostedException();
}
