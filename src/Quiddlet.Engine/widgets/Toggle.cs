namespace Quiddlet.Engine;

public class Toggle : Selectable
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    /// <summary>Shows a stored value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable && !(IsOn && Group is { AllowSwitchOff: false }))
        {
            IsOn = !IsOn;
        }
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (!SetVisual(ref _isOn, isOn))
        {
            return;
        }

        if (isOn)
        {
            Group?.Members.Find(other => other != this && other.IsOn)?.Set(false, notify);
        }

        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }
}
