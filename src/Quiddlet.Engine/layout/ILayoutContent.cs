namespace Quiddlet.Engine;

/// <summary>A component that knows how much room its object wants. Heights are asked for after widths are settled.</summary>
public interface ILayoutContent
{
    float PreferredSize(Axis axis);
}
