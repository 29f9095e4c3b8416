namespace Zandrel.Core.Riddles.Domain;

/// <summary>A riddle that a player has written, on its way to the backend.</summary>
/// <param name="Image">An encoded picture.</param>
public sealed record RiddleDetail(string Text, string Solution, byte[]? Image, string Language)
{
    public bool HasImage => Image is not null;
}
