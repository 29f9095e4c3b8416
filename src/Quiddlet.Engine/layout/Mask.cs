namespace Quiddlet.Engine;

/// <summary>Cuts the object's graphics and children, and the pointer's reach, to its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Half the side or more makes a circle.</summary>
    public float Radius { get; init; }
}
