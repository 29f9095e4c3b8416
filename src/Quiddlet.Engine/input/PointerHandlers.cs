namespace Quiddlet.Engine;

/// <summary>Positions are in world space; <see cref="Delta"/> is the movement since the last event.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Makes an object's rectangle catch drags, also those that begin on its children.</summary>
public interface IDragHandler
{
    /// <summary>Whether to take a drag that sets off in this direction, or leave it to an ancestor.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player.</summary>
    void OnWheel(float notches);
}

/// <summary>Keeps the pointer from whatever lies under the object's rectangle.</summary>
public sealed class InputBlocker : Component;
