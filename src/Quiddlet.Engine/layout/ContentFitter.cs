namespace Quiddlet.Engine;

/// <summary>Sizes an object that is not in a layout group to its content.</summary>
public sealed class ContentFitter : Component
{
    public bool Horizontal { get; set => SetLayout(ref field, value); }

    public bool Vertical { get; set => SetLayout(ref field, value); }
}
