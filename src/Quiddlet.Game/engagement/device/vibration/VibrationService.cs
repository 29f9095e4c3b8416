/*
 * Maps a vibration type to a method of the current Vibrator and calls it, unless the switch is
 * off. The switch and the vibrator are each held in a PerRun, and the vibrator depends on whether
 * a Java bridge is installed.
 */
using Zandrel.Platform.Java;

namespace Zandrel.Vibration;

public enum VibrationType
{
    VIBRATION_SELECTION,
    VIBRATION_IMPACT,
    VIBRATION_SUCCESS,
    VIBRATION_WARNING,
    VIBRATION_ERROR,
}

/// <summary>Haptic feedback, behind one switch that is on at every start.</summary>
public static class VibrationService
{
    private static readonly PerRun<Vibrator> Current = new(GetVibrator);
    private static readonly PerRun<bool> IsEnabled = new(() => true);

    public static void SetEnabled(bool enabled) => IsEnabled.Value = enabled;

    public static void Vibrate(VibrationType type)
    {
        // Comes first, so that a disabled service doesn't touch the vibrator at all.
        if (!IsEnabled.Value) return;

        // Only picks the method; the call follows below. A value outside the enum picks null, so
        // nothing plays and nothing is thrown.
        Action? vibrate = type switch
        {
            VibrationType.VIBRATION_SELECTION => Current.Value.VibrateSelection,
            VibrationType.VIBRATION_IMPACT => Current.Value.VibrateImpact,
            VibrationType.VIBRATION_SUCCESS => Current.Value.VibrateSuccess,
            VibrationType.VIBRATION_WARNING => Current.Value.VibrateWarning,
            VibrationType.VIBRATION_ERROR => Current.Value.VibrateError,
            _ => null,
        };
        vibrate?.Invoke();
    }

    private static Vibrator GetVibrator() => JavaBridge.Current is { } java ? new AndroidVibrator(java) : new DefaultVibrator();
}
