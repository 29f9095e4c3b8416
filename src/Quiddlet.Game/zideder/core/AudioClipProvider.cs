/*
 * Loads a sound by its id, from one folder for effects and another for music.
 */
namespace Zideder.Core.Infrastructure;

public static class AudioClipProvider
{
    public static AudioClip? GetFxClip(string clipId) => AudioClip.Load("Audio/Sfx/" + clipId);

    public static AudioClip? GetMusicClip(string clipId) => AudioClip.Load("Audio/Music/" + clipId);
}
