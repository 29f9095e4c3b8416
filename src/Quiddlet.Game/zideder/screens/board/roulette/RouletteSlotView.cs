/*
 * Keeps a slot's own number apart from its multiplier, so that the value shown can be doubled and
 * restored.
 */
using Zandrel.Rx.EngineDelivery.Widgets;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>One number on the wheel.</summary>
public sealed class RouletteSlotView(Label valueLabel, ScaleTweener scaleTweener) : Component
{
    private int _multiplier = 1;
    private int _baseValue;

    public int Value => _multiplier * _baseValue;

    public void SetValue(int value)
    {
        _baseValue = value;
        UpdateLabel();
    }

    public void MultiplyValue(int multiplier)
    {
        // Replaces the last multiplier: a base of 3 gives 6 after 2, and 3 again after 1.
        _multiplier = multiplier;
        UpdateLabel();
    }

    public IObservable<Unit> Play() => scaleTweener.Play();

    private void UpdateLabel() => valueLabel.Text = $"{Value}";
}
