namespace Zandrel.Utilities.EngineDelivery.UIConsole;

/// <summary>Reports each step of a drag on its object, in world units.</summary>
public sealed class DragHandle : Component, IDragHandler
{
    private readonly Subject<Vector2> _moves = new();

    public IObservable<Vector2> Moves => _moves;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => _moves.OnNext(pointer.Delta);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }
}
