namespace Zandrel.Core.Riddles.Domain;

/// <summary>What a player thinks of a riddle. Sent by name.</summary>
public enum RiddleRate
{
    LIKE,
    DISLIKE,
    SKIP,
}
