using Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The turning part of the number wheel, which the player can flick.</summary>
public sealed class RouletteDragView : DragRotable
{
    /// <summary>Raised with true for a clockwise flick.</summary>
    public event Action<bool>? OnManualSpin;

    public event Func<bool>? CanManualRotate;

    protected override void OnCreated()
    {
        OnSpin += clockwise => OnManualSpin?.Invoke(clockwise);
        CanRotate += () => CanManualRotate?.Invoke() ?? true;
    }
}
