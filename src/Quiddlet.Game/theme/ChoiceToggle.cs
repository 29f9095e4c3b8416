namespace Zandrel.Theme;

/// <summary>A toggle whose mark grows in when it is on.</summary>
internal sealed class ChoiceToggle : AudibleToggle
{
    private float _growth;

    public required INode Mark { get; init; }

    protected override void OnStart() => _growth = IsOn ? 1 : 0;

    protected override void OnLateUpdate()
    {
        _growth = Motion.Approach(_growth, IsOn ? 1 : 0, perSecond: 6);
        Mark.Object.LocalScale = new(Ease.Overshoot(_growth));
    }
}
