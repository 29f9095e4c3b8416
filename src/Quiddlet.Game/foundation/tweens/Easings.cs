/*
 * Blends between two values along a curve. FromTo turns its target into a distance and calls
 * FromDist, which scales that distance by the eased progress and adds the start. Progress is
 * clamped to 0..1 only on this path, in Ease; the named curves take t as it comes. InOut joins two
 * curves at a midpoint and divides by 1 - tmid, so tmid has to stay below 1.
 */
namespace Zandrel.Utilities;

/// <summary>Curves from progress to eased progress. The exponential ones miss their ends by 1/1024.</summary>
public static class Easings
{
    public static float FromTo(float a, float b, float t, Func<float, float> easing) => FromDist(a, b - a, t, easing);

    public static Vector2 FromTo(Vector2 a, Vector2 b, float t, Func<float, float> easing) => FromDist(a, b - a, t, easing);

    public static Vector3 FromTo(Vector3 a, Vector3 b, float t, Func<float, float> easing) => FromDist(a, b - a, t, easing);

    /// <summary>Component by component; the result is not normalised.</summary>
    public static Quaternion FromTo(Quaternion a, Quaternion b, float t, Func<float, float> easing) => FromDist(a, b - a, t, easing);

    /// <summary>
    /// Here d is the distance to cover, not the target: FromDist(10, 4, 0.5f, QuadIn) gives 4 *
    /// 0.25 + 10 = 11.
    /// </summary>
    public static float FromDist(float a, float d, float t, Func<float, float> easing) => d * Ease(t, easing) + a;

    public static Vector2 FromDist(Vector2 a, Vector2 d, float t, Func<float, float> easing) => d * Ease(t, easing) + a;

    public static Vector3 FromDist(Vector3 a, Vector3 d, float t, Func<float, float> easing) => d * Ease(t, easing) + a;

    public static Quaternion FromDist(Quaternion a, Quaternion d, float t, Func<float, float> easing) => d * Ease(t, easing) + a;

    /// <summary>
    /// Each half runs its curve over the full 0..1 and is scaled to half the height. With the
    /// quadratic pair, t = 0.25 gives 0.5 * QuadIn(0.5) = 0.125, and t = 0.75 gives 0.5 *
    /// QuadOut(0.5) + 0.5 = 0.875.
    /// </summary>
    public static float InOut(float t, Func<float, float> easeIn, Func<float, float> easeOut) => InOut(0.5f, 0.5f, t, easeIn, easeOut);

    /// <summary>Eases in until the point (<paramref name="tmid"/>, <paramref name="fmid"/>), and out from there.</summary>
    public static float InOut(float tmid, float fmid, float t, Func<float, float> easeIn, Func<float, float> easeOut) =>
        t < tmid ? FromTo(0, fmid, t / tmid, easeIn) : FromTo(fmid, 1, (t - tmid) / (1 - tmid), easeOut);

    public static float Linear(float t) => t;

    public static float QuadIn(float t) => t * t;

    /// <summary>
    /// The ease-in turned by half a turn, as in the other power curves: t = 0.25 gives 1 - 0.75 *
    /// 0.75 = 0.4375.
    /// </summary>
    public static float QuadOut(float t) => 1 - QuadIn(1 - t);

    public static float QuadInOut(float t) => InOut(t, QuadIn, QuadOut);

    public static float CubicIn(float t) => t * t * t;

    public static float CubicOut(float t) => 1 - CubicIn(1 - t);

    public static float CubicInOut(float t) => InOut(t, CubicIn, CubicOut);

    public static float QuartIn(float t) => t * t * t * t;

    public static float QuartOut(float t) => 1 - QuartIn(1 - t);

    public static float QuartInOut(float t) => InOut(t, QuartIn, QuartOut);

    public static float QuintIn(float t) => t * t * t * t * t;

    public static float QuintOut(float t) => 1 - QuintIn(1 - t);

    public static float QuintInOut(float t) => InOut(t, QuintIn, QuintOut);

    public static float SineIn(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float SineOut(float t) => MathF.Sin(t * MathF.PI / 2);

    public static float SineInOut(float t) => InOut(t, SineIn, SineOut);

    public static float ExpoIn(float t) => MathF.Pow(2, (t - 1) * 10);

    public static float ExpoOut(float t) => 1 - MathF.Pow(2, t * -10);

    /// <summary>
    /// Halving the curves halves the miss as well: it starts at 1/2048 and ends at 1 - 1/2048.
    /// </summary>
    public static float ExpoInOut(float t) => InOut(t, ExpoIn, ExpoOut);

    /// <summary>
    /// Called directly, t has to lie within -1..1, since the root of a negative number is NaN.
    /// </summary>
    public static float CircIn(float t) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// The square removes the sign of t - 1: t = 0.2 gives the root of 1 - 0.64, which is 0.6.
    /// </summary>
    public static float CircOut(float t) => MathF.Sqrt(1 - QuadIn(t - 1));

    public static float CircInOut(float t) => InOut(t, CircIn, CircOut);

    private static float Ease(float t, Func<float, float> easing) => easing(Math.Clamp(t, 0, 1));
}
