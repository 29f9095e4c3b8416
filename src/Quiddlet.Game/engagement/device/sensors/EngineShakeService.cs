/*
 * Reads the acceleration in each update, pulls a running average towards it and emits when the two
 * are still at least the threshold apart. OnStart seeds the average with a real reading, so it
 * doesn't have to climb from zero.
 */
using Zandrel.Platform.Sensors;
using Zandrel.ShakeDetection.Domain;

namespace Zandrel.ShakeDetection.Infrastructure;

/// <summary>A shake is a reading that strays far from the slowly following average, which is mostly gravity.</summary>
public sealed class EngineShakeService : Component, IShakeService
{
    private const float AccelerometerUpdateInterval = 1f / 60;
    private const float LowPassKernelWidthInSeconds = 1;
    /// <summary>
    /// About 0.017: each update closes that share of the gap, whatever the frame's real length.
    /// </summary>
    private const float LowPassFilterFactor = AccelerometerUpdateInterval / LowPassKernelWidthInSeconds;
    private const float ShakeDetectionThreshold = 2;

    private readonly Subject<Unit> _subject = new();
    private Vector3 _lowPassValue;

    public IObservable<Unit> OnShake() => _subject;

    protected override void OnStart() => _lowPassValue = DeviceSensors.Current.Acceleration;

    protected override void OnUpdate()
    {
        var acceleration = DeviceSensors.Current.Acceleration;
        _lowPassValue = Vector3.Lerp(_lowPassValue, acceleration, LowPassFilterFactor);
        // The average has already moved, so 59/60 of the jump is left: 2.03 g gives 1.996 and
        // misses, 2.04 g gives 2.006 and emits.
        if (Vector3.Distance(acceleration, _lowPassValue) >= ShakeDetectionThreshold) _subject.OnNext(Unit.Default);
    }
}
