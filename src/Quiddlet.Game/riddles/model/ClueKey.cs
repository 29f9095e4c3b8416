namespace Zandrel.Core.Riddles.Domain;

/// <summary>The parts of a clue. The names are the wire form.</summary>
public enum ClueKey
{
    text,
    imagePaths,
    type,
}
