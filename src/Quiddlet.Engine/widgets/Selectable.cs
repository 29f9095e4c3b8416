namespace Quiddlet.Engine;

public enum WidgetState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A widget that answers the pointer. Its look is left to whoever reads <see cref="State"/>.</summary>
public abstract class Selectable : Component, IPointerHandler
{
    private bool _isHovered;
    private bool _isPressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Ignores the pointer for the moment, without looking switched off.</summary>
    public bool Locked { get; set; }

    /// <summary>Interactable, unlocked, enabled, and in no group that forbids it.</summary>
    public bool IsInteractable => Interactable && !Locked && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    public WidgetState State =>
        !Interactable ? WidgetState.Disabled
        : !(_isPressed || _isHovered) || !IsInteractable ? WidgetState.Normal
        : _isPressed ? WidgetState.Pressed
        : WidgetState.Hovered;

    public virtual void OnPointerDown(PointerEvent pointer) => _isPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => _isPressed = false;

    public virtual void OnClick(PointerEvent pointer)
    {
    }

    public void OnHover(bool isOver) => _isHovered = isOver;

    protected override void OnDisabled() => _isHovered = _isPressed = false;
}
