namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>Tells when the pointer goes down on its object and when it lets go.</summary>
public sealed class HoldDetector : Component, IPointerHandler
{
    public event Action? Held;

    public event Action? Released;

    public void OnPointerDown(PointerEvent pointer) => Held?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke();
}
