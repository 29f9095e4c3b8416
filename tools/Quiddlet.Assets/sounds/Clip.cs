namespace Quiddlet.Assets.Sounds;

/// <summary>Rendered mono sound. Levels are in decibels below full scale.</summary>
internal sealed record Clip(double[] Samples, int SampleRate)
{
    private const double Ceiling = -1.5;
    private const double LoudnessWindowSeconds = 0.1;

    public double Seconds => (double)Samples.Length / SampleRate;

    public double Peak => 20 * Math.Log10(Samples.Max(Math.Abs));

    /// <summary>The power of the loudest tenth of a second, which follows the ear better than an average over a long tail.</summary>
    public double Loudness
    {
        get
        {
            var window = (int)(LoudnessWindowSeconds * SampleRate);
            double energy = 0, most = 0;
            for (var index = 0; index < Samples.Length; index++)
            {
                var leaving = index >= window ? Samples[index - window] : 0;
                energy += Samples[index] * Samples[index] - leaving * leaving;
                most = Math.Max(most, energy);
            }

            return 10 * Math.Log10(most / window);
        }
    }

    /// <summary>Scales the clip to the given loudness, or as near as it gets without its peak passing the ceiling.</summary>
    public Clip Levelled(double loudness)
    {
        var gain = Math.Pow(10, Math.Min(loudness - Loudness, Ceiling - Peak) / 20);
        return this with { Samples = [.. Samples.Select(sample => sample * gain)] };
    }

    public void SaveAsWave(string path)
    {
        const short pcm = 1, channels = 1, bytesPerSample = 2;
        var dataSize = Samples.Length * bytesPerSample;

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write((short)(bytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in Samples)
        {
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }
    }
}
