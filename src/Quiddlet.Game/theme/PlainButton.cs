namespace Zandrel.Theme;

/// <summary>A button with no slab of its own. It shows its state by its object's scale.</summary>
public sealed class PlainButton : Button
{
    private float _scale = 1;

    protected override void OnLateUpdate()
    {
        var wanted = State switch { WidgetState.Hovered => 1.04f, WidgetState.Pressed => 0.95f, _ => 1 };
        if (_scale != wanted)
        {
            _scale = Motion.Approach(_scale, wanted, perSecond: 1.2f);
            Object.LocalScale = new(_scale);
        }
    }
}
