namespace Zandrel.Theme;

/// <summary>A toggle whose knob slides along the pill that it sits on.</summary>
internal sealed class SwitchToggle : AudibleToggle
{
    private float _position;

    public required INode Knob { get; init; }

    protected override void OnStart() => _position = IsOn ? 1 : 0;

    protected override void OnLateUpdate()
    {
        _position = Motion.Approach(_position, IsOn ? 1 : 0, perSecond: 7);
        Knob.Object.Shift = new(float.Lerp(-32, 32, Ease.InOut(_position)), 0);
        Object.Get<Shape>()?.Color = Color.Lerp(Palette.Off, Palette.Go, _position).Lighter(State == WidgetState.Hovered ? 0.14f : 0);
    }
}
