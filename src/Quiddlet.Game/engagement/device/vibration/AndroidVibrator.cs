/*
 * Plays each haptic effect as one or more short pulses on Android's system vibrator. Play gives
 * the first pulse at once and leaves later ones to FrameLoop; all go through InternalVibration,
 * which swallows failures.
 */
using Zandrel.Platform.Java;

namespace Zandrel.Vibration;

public sealed class AndroidVibrator(IJavaBridge java) : Vibrator
{
    private readonly InternalVibration _vibration = new(java);

    public void VibrateSelection() => Play("VibrationSelection", 2);

    public void VibrateImpact() => Play("VibrationImpact", 15);

    public void VibrateSuccess() => Play("VibrationSucess", 10, (At: 150, Length: 22));

    public void VibrateWarning() => Play("VibrationWarning", 8, (At: 200, Length: 20));

    /// <summary>
    /// Three pulses, each longer than the last: 5 ms at once, 12 ms at 100 ms and 20 ms at 200 ms.
    /// </summary>
    public void VibrateError() => Play("VibrationError", 5, (At: 100, Length: 12), (At: 200, Length: 20));

    // All in milliseconds.
    private void Play(string name, long firstPulse, params ReadOnlySpan<(long At, long Length)> laterPulses)
    {
        Log.Info($"Android Vibration: {name}");
        _vibration.Execute(firstPulse);
        // Offsets count from this call, not from the end of the pulse before.
        foreach (var (at, length) in laterPulses) FrameLoop.After(TimeSpan.FromMilliseconds(at), () => _vibration.Execute(length));
    }

    private sealed class InternalVibration(IJavaBridge java)
    {
        /// <summary>
        /// Lazy keeps an exception thrown by its factory, so a failed lookup isn't tried again
        /// during this object's life.
        /// </summary>
        private readonly Lazy<IJavaObject> _systemVibrator = new(() => java.CurrentActivity.Call<IJavaObject>("getSystemService", "vibrator"));

        public void Execute(long milliseconds)
        {
            try
            {
                _systemVibrator.Value.Call("vibrate", milliseconds);
            }
            catch (Exception)
            {
                // A phone without a vibrator just stays still.
            }
        }
    }
}
