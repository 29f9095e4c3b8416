namespace Quiddlet.Engine;

/// <summary>The shapes of motion that templates use. Each maps a progress from 0 to 1 to a value that begins at 0.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    /// <summary>Goes a little too far and settles.</summary>
    public static float Overshoot(float t) => 1 - Anticipate(1 - t);

    /// <summary>Backs up a little before it sets off.</summary>
    public static float Anticipate(float t) => t * t * ((2.70158f * t) - 1.70158f);

    /// <summary>There and back again.</summary>
    public static float Pulse(float t) => MathF.Sin(MathF.PI * t);

    /// <summary>To one side, to the other and back; it loops without a jolt.</summary>
    public static float Wave(float t) => MathF.Sin(2 * MathF.PI * t);

    /// <summary>From side to side, dying away.</summary>
    public static float Shake(float t) => MathF.Sin(6 * MathF.PI * t) * (1 - t);
}
