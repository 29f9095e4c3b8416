namespace Quiddlet.Assets.Sounds;

/// <summary>One note or noise: a wave as a function of the seconds since it began.</summary>
internal sealed record Voice(double Seconds, Func<double, double> Wave)
{
    private const double Attack = 0.003;

    /// <summary>The wave, eased in and out so that no voice starts or stops with a click.</summary>
    public double At(double time) => Wave(time) * Ease(time / Attack) * Ease((Seconds - time) / Math.Min(0.06, Seconds / 3));

    public static double Ease(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
