/*
 * Contract for haptic effects, with one method for each VibrationType.
 */
namespace Zandrel.Vibration;

public interface Vibrator
{
    void VibrateSelection();

    void VibrateImpact();

    void VibrateSuccess();

    void VibrateWarning();

    void VibrateError();
}
