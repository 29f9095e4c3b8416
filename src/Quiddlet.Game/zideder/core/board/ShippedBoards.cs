/*
 * Parses the boards resource from JSON and keeps the list in a PerRun holder, which All and Find
 * read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrel.Json;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Matches.Infrastructure.Data;

namespace Zideder.Core.Domain.Boards;

/// <summary>The boards that come with the game, read from the file that the server deals them from.</summary>
public static class ShippedBoards
{
    private const string Resource = "Zideder/boards";

    private static readonly PerRun<IReadOnlyList<ShippedBoard>> Boards = new(Load);

    public static IReadOnlyList<ShippedBoard> All => Boards.Value;

    /// <summary>
    /// A null or unknown id gives an empty result, and the first of two equal ids wins.
    /// </summary>
    public static Maybe<ShippedBoard> Find(string? id) => All.FirstMaybe(board => board.Id == id);

    private static IReadOnlyList<ShippedBoard> Load()
    {
        var json = Resources.LoadText(Resource) ?? throw new FileNotFoundException($"The resource {Resource} is missing.");
        return JsonSerializer.Deserialize<BoardFile>(json, JsonRules.Lenient)!.Boards;
    }

    internal sealed record BoardFile(List<ShippedBoard> Boards);
}

public sealed record ShippedBoard(string Id, int Size, int RandomCoins, IReadOnlyList<RuleDetail> Rules)
{
    /// <summary>
    /// Derived from the other fields, so it stays out of the JSON. Each read converts the rules
    /// again, and ToRule throws on an unknown tile type.
    /// </summary>
    [JsonIgnore]
    public BoardDefinition Definition => new(Id, Size, [.. Rules.Select(rule => rule.ToRule())]);
}
