namespace Quiddlet.Bench;

/// <summary>
/// A full run gives the figures. A short one runs every part with small counts for a few seconds each, to show that each still
/// runs and prints its figures; they are too few to mean anything.
/// </summary>
internal enum RunLength
{
    Full,
    Short,
}
