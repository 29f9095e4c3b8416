/*
 * Turns each request into one log line that starts with the platform name given by the subclass,
 * so calls can be followed on a host without haptics.
 */
namespace Zandrel.Vibration;

/// <summary>Gives no pulse, and says in the log what was asked for.</summary>
public abstract class LoggingVibrator(string platform, string successName) : Vibrator
{
    public void VibrateSelection() => Write("VibrationSelection");

    public void VibrateImpact() => Write("VibrationImpact");

    /// <summary>
    /// The only effect whose name the subclass chooses, because the two subclasses log it with
    /// different spellings.
    /// </summary>
    public void VibrateSuccess() => Write(successName);

    public void VibrateWarning() => Write("VibrationWarning");

    public void VibrateError() => Write("VibrationError");

    private void Write(string name) => Log.Info($"{platform} Vibration: {name}");
}

public sealed class DefaultVibrator() : LoggingVibrator("Default", "VibrationSucess");

public sealed class iOSVibrator() : LoggingVibrator("iOS", "VibrationSuccess");
