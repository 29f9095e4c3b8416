namespace Quiddlet.Engine;

/// <summary>Makes an object's rectangle catch the pointer, for itself and for children that don't handle it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>Also when the press is given up for a drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    void OnClick(PointerEvent pointer)
    {
    }

    void OnHover(bool isOver)
    {
    }
}
