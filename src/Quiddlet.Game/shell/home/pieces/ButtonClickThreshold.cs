namespace Zandrel.Presentation.Modules.ButtonBehaviour;

/// <summary>Guards the button on its object against double taps, without greying it out.</summary>
public sealed class ButtonClickThreshold : Component
{
    private Button? _button;
    private double _releaseTime;

    public float SecondsThreshold { get; init; } = 0.25f;

    protected override void OnCreated()
    {
        _button = Object.Get<Button>();
        _button?.Clicked += Lock;
    }

    protected override void OnUpdate()
    {
        if (Clock.Time >= _releaseTime)
            Release();
    }

    protected override void OnDisabled() => Release();

    // The lock is a flag of its own, so whatever the screen does to Interactable meanwhile stands.
    private void Lock()
    {
        _button?.Locked = Enabled && Object.ActiveInHierarchy;
        _releaseTime = Clock.Time + SecondsThreshold;
    }

    private void Release() => _button?.Locked = false;
}
