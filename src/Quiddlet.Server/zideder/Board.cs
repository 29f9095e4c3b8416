using System.Text.Json.Serialization;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Zideder;

[JsonConverter(typeof(JsonStringEnumConverter<RuleType>))]
internal enum RuleType
{
    Teleport,
    Toboggan,
    Finish,
}

/// <summary>A ladder, a chute or the finish.</summary>
internal sealed record TileRule(string Id, RuleType Type, int Source, int Target);

/// <summary>A board's layout, from the file that the game draws its boards from. Tiles are numbered from 1.</summary>
internal sealed record Board(string Id, int Size, int RandomCoins, TileRule[] Rules)
{
    public static IReadOnlyList<Board> All { get; } = Content.Asset<BoardFile>("Zideder/boards.json").Boards;

    public static Board Named(string id) => All.First(board => board.Id == id);

    /// <summary>A fresh match's tiles: nobody's, with coins strewn where no rule starts.</summary>
    public Tiles LayOut(Chance chance)
    {
        var tiles = new Tiles(new byte[Size]);
        foreach (var tile in chance.Shuffled(Enumerable.Range(1, Size).Where(tile => RuleAt(tile) is null)).Take(RandomCoins))
            tiles.PutCoin(tile);
        return tiles;
    }

    /// <summary>Where a token that stops on this tile comes to rest, after every ladder and chute in its way.</summary>
    public int RestingTile(int tile) => RuleAt(tile) is { Type: not RuleType.Finish } rule ? RestingTile(rule.Target) : tile;

    private TileRule? RuleAt(int tile) => Array.Find(Rules, rule => rule.Source == tile);

    internal sealed record BoardFile(Board[] Boards);
}
