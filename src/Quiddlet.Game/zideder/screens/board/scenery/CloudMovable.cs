namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Drifts to the left and comes back in from the right at another speed. Anchor it to the middle of its parent's width.</summary>
public sealed class CloudMovable : Component
{
    private float _speed;

    public float MinSpeed { get; init; } = 1;

    public float MaxSpeed { get; init; } = 5;

    public void ChooseSpeed() => _speed = float.Lerp(MinSpeed, MaxSpeed, App.Random.NextSingle());

    protected override void OnCreated() => ChooseSpeed();

    protected override void OnUpdate()
    {
        var (sky, reach) = (Object.Parent!.Rect, Object.Size.X / 2);
        var x = Object.AnchoredPosition.X - (_speed * Clock.DeltaTime);
        if (sky.Min.X > x + reach)
        {
            x = sky.Max.X + reach;
            ChooseSpeed();
        }

        Object.AnchoredPosition = Object.AnchoredPosition with { X = x };
    }
}
