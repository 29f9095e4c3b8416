using System.Text.Json.Nodes;

namespace Zandrel.Core.Riddles.Domain;

public static class RiddleExtensions
{
    public static bool HasImageClue(this Riddle riddle) => riddle.GetClue<JsonArray>(ClueKey.imagePaths) is { Count: > 0 };

    /// <summary>The address of the clue's picture; empty when it has none.</summary>
    public static string MakeImagePath(this Riddle riddle) => riddle.GetClue<JsonArray>(ClueKey.imagePaths)?.FirstOrDefault()?.ToString() ?? "";
}
