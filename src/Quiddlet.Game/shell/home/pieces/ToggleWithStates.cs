namespace Zandrel.Presentation.Shared;

/// <summary>Shows one of two objects, by the state of the toggle on its object.</summary>
public sealed class ToggleWithStates : Component
{
    public required SceneObject StateOn { get; init; }
    public required SceneObject StateOff { get; init; }

    // Read each frame, not by event, so that a toggle set silently is followed too.
    protected override void OnLateUpdate()
    {
        var isOn = Object.Get<Toggle>()?.IsOn == true;
        StateOn.SetActive(isOn);
        StateOff.SetActive(!isOn);
    }
}
