namespace Quiddlet.Engine;

public class Button : Selectable
{
    public event Action? Clicked;

    /// <summary>Whether Enter presses this button while nothing covers it.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Whether Escape presses this button while nothing covers it. Nothing else then sees the key.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Does what a click does, unless the button is off.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    private bool _isPressTaken;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _isPressTaken = IsInteractable;
    }

    /// <summary>A click is whole only if its press came while the button could take it, and not on a popup still opening.</summary>
    public override void OnClick(PointerEvent pointer)
    {
        if (_isPressTaken)
        {
            Click();
        }
    }
}
