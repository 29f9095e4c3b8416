/*
 * Tabulates the safe area of each simulated phone by orientation, as a position followed by a
 * size.
 */
namespace Zandrel.SafeAreaUtils;

/// <summary>
/// SimulateSafeArea steps through these in order of value. A new member needs its own arms in For,
/// or it gets the whole screen as None does.
/// </summary>
public enum Simulator
{
    None,
    iPhoneX,
    iPhoneXsMax,
}

public static class SimulatedSafeAreas
{
    /// <summary>In fractions of the screen.</summary>
    public static Rect For(Simulator device, bool isPortrait) => (device, isPortrait) switch
    {
        (Simulator.iPhoneX, true) => new(new(0, 0.04187192f), new(1, 0.9039409f)),
        (Simulator.iPhoneX, false) => new(new(0.054187194f, 0.056f), new(0.89162564f, 0.944f)),
        (Simulator.iPhoneXsMax, true) => new(new(0, 0.03794643f), new(1, 0.9129464f)),
        (Simulator.iPhoneXsMax, false) => new(new(0.04910714f, 0.050724637f), new(0.90178573f, 0.9492754f)),
        _ => new(Vector2.Zero, Vector2.One),
    };
}
