namespace Quiddlet.Engine;

/// <summary>What an object asks of the layout group that it is in.</summary>
public sealed class LayoutElement : Component
{
    public float? Width { get; set => SetLayout(ref field, value); }

    public float? Height { get; set => SetLayout(ref field, value); }

    /// <summary>Its share of the room that a stack has to spare.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Leaves the object to its anchors, as for a badge on a row.</summary>
    public bool IgnoreLayout { get; set => SetLayout(ref field, value); }
}
