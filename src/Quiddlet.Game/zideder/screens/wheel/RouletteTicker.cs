/*
 * Jumps the pointer to TickAngle on each Tick and eases it back to zero, dropping any earlier
 * tween first so that two never set the rotation together.
 */
using Zandrel.Utilities;

namespace Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;

/// <summary>A wheel's pointer, which kicks back when a slot passes.</summary>
public sealed class RouletteTicker : Component
{
    private IDisposable? _tickAnimation;

    public float TickDuration { get; init; } = 0.25f;

    public float TickAngle { get; init; } = 14;

    public void Tick()
    {
        _tickAnimation?.Dispose();
        // StartWith shows the kick at once, before the tween's first step.
        _tickAnimation = RxTween.Make(TickAngle, 0, TickDuration, Easings.QuintOut).StartWith(TickAngle).Subscribe(UpdateTickRotation);
    }

    public void UpdateTickRotation(float tickRotation) => Object.Rotation = tickRotation;

    protected override void OnDestroyed() => _tickAnimation?.Dispose();
}
