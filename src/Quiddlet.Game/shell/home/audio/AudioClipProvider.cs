/*
 * Loads clips by name from separate effect and music folders. Effects can be kept in a per-run
 * dictionary; music is loaded at each call.
 */
namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static class AudioClipProvider
{
    private static readonly PerRun<Dictionary<string, AudioClip?>> Cache = new(() => []);

    public static AudioClip? GetFXAudioClip(string name, bool cacheAudioClip = true)
    {
        // A null clip is cached too and counts as found, so it is not loaded again before
        // ClearSFXCache.
        if (Cache.Value.TryGetValue(name, out var clip))
            return clip;

        clip = AudioClip.Load("Audio/Sfx/" + name);
        if (cacheAudioClip)
            Cache.Value[name] = clip;
        return clip;
    }

    public static AudioClip? GetMusicAudioClip(string name) => AudioClip.Load("Audio/Music/" + name);

    public static void ClearSFXCache() => Cache.Value.Clear();
}
