namespace Quiddlet.Engine;

/// <summary>Sounds that share one volume control, such as all music.</summary>
public sealed class AudioMixerGroup
{
    /// <summary>This level, and any below it, is silence.</summary>
    public const float SilentDecibels = -80;

    internal AudioMixerGroup()
    {
    }

    /// <summary>0 leaves the sounds as they are; every -6 halves their amplitude.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
