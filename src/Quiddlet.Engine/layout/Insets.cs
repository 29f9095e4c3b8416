/*
 * Holds margins for four edges and reduces them to the one axis that a layout pass is working on.
 */
namespace Quiddlet.Engine;

public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Vertical runs are measured from the top edge down, so Top leads.
    /// </summary>
    internal float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
