/*
 * Takes each entry of Effects.All, then Songs.All, through render, levelling and saving; effects
 * bring their own loudness, while songs share one target.
 */
namespace Quiddlet.Assets.Sounds;

/// <summary>Renders every effect and song to a WAV file and prints its length and levels.</summary>
internal static class SoundWriter
{
    private const int EffectSampleRate = 44_100;
    /// <summary>
    /// Half the effect rate, so a 40 s loop takes 882,000 samples instead of 1,764,000.
    /// </summary>
    private const int MusicSampleRate = 22_050;
    private const double MusicLoudness = -11;

    public static void WriteAll(string audioFolder)
    {
        foreach (var effect in Effects.All)
        {
            Write(effect.Mix.Render(EffectSampleRate).Levelled(effect.Loudness), Path.Combine(audioFolder, "Sfx"), effect.Name);
        }

        foreach (var song in Songs.All)
        {
            Write(song.Render(MusicSampleRate).Levelled(MusicLoudness), Path.Combine(audioFolder, "Music"), song.Name);
        }
    }

    private static void Write(Clip clip, string folder, string name)
    {
        // Creates missing parent folders too and leaves an existing folder alone, so repeating it
        // for each clip is harmless.
        Directory.CreateDirectory(folder);
        clip.SaveAsWave(Path.Combine(folder, name + ".wav"));
        Console.WriteLine($"{name,-28} {clip.Seconds,6:F2} s   peak {clip.Peak,5:F1} dB   loudness {clip.Loudness,5:F1} dB");
    }
}
