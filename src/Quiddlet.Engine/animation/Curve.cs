/*
 * Evaluates a curve by finding the two keys around a time and blending them as a cubic Hermite
 * segment, from their values and tangents. The keys are sorted once, on construction, and Evaluate
 * relies on that order.
 */
namespace Quiddlet.Engine;

public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth curve through keyframes, level before the first and after the last.</summary>
public sealed class Curve(params IEnumerable<Keyframe> keys)
{
    /// <summary>
    /// The sort is stable, so keys that share a time keep their given order, and the last of them
    /// counts from that time on.
    /// </summary>
    private readonly Keyframe[] _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear { get; } = new(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0));

    public static Curve EaseInOut { get; } = new(new Keyframe(0, 0), new Keyframe(1, 1));

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float Length => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys.Length == 0 ? 0 : _keys[Math.Max(0, next - 1)].Value;
        }

        // The loop stopped at a key strictly later than time, so span is above zero.
        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var u = 1 - t;
        // Tangents are slopes per unit of time, hence the factor span. EaseInOut at 0.25 gives
        // 0.0625 * 2.5, about 0.156.
        return (u * u * (((1 + (2 * t)) * from.Value) + (t * span * from.OutTangent)))
            + (t * t * (((3 - (2 * t)) * to.Value) - (u * span * to.InTangent)));
    }
}
