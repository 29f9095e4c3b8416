namespace Zandrel.Rx.EngineDelivery.Widgets;

/// <summary>Fades the graphics that its object has when the first value comes.</summary>
public sealed class AlphaTweener : FloatTweener
{
    private List<Graphic>? _uiElements;

    protected override void Apply(float value)
    {
        foreach (var graphic in _uiElements ??= [.. Object.GetAll<Graphic>()]) graphic.Alpha = value;
    }
}

/// <summary>Fades its object and all below it; adds the group if there is none.</summary>
public sealed class CanvasGroupTweener : FloatTweener
{
    protected override void Apply(float value) => Object.GetOrAdd<CanvasGroup>().Alpha = value;
}

/// <summary>Turns its object in world space, in degrees.</summary>
public sealed class RotationTweener : FloatTweener
{
    protected override void Apply(float value) => Object.Rotation = value;
}

/// <summary>Tints the graphics that its object has when the first value comes.</summary>
public sealed class UIColorTweener : ColorTweener
{
    private List<Graphic>? _uiElements;

    protected override void Apply(Color value)
    {
        foreach (var graphic in _uiElements ??= [.. Object.GetAll<Graphic>()]) graphic.Color = value;
    }
}

public sealed class PositionTweener : VectorTweener
{
    protected override void Apply(Vector2 value) => Object.LocalPosition = value;
}

public sealed class ScaleTweener : VectorTweener
{
    protected override void Apply(Vector2 value) => Object.LocalScale = value;
}
