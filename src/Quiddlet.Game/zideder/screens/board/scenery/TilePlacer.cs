using Zideder.Core.Domain.Matches;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Winds a board's tiles upwards in sloping rows. Positions are measured from the middle of the board's bottom edge.</summary>
public sealed class TilePlacer
{
    public const int Columns = 5;
    public const float Separation = 200;
    public const float RowHeight = Separation + ((Columns - 1) * Rise);

    private const float Rise = 28;
    private const float RoomForWheel = 640;
    private const float RoomForGoal = 820;

    /// <summary>How close a ladder or a chute may pass to the middle of a tile without hiding what is on it.</summary>
    private const float Clearance = 85;

    private readonly int _firstColumn;

    private TilePlacer(int size, int firstColumn)
    {
        _firstColumn = firstColumn;
        Tiles = [.. Enumerable.Range(firstColumn, size).Select(Place)];
    }

    public IReadOnlyList<Vector2> Tiles { get; }

    public int Rows => (_firstColumn + Tiles.Count + Columns - 1) / Columns;

    public float Height => Tiles[^1].Y + RoomForGoal;

    /// <summary>The start, both ends of every row, and the finish.</summary>
    public IEnumerable<Vector2> Corners =>
        Tiles.Where((_, index) => index == 0 || index == Tiles.Count - 1 || (_firstColumn + index) % Columns is 0 or Columns - 1);

    public Vector2 this[int number] => Tiles[number - 1];

    /// <summary>Starts the track in whichever column, up to the middle one, leaves the fewest tiles covered.</summary>
    public static TilePlacer For(BoardDefinition plan) => Enumerable.Range(0, (Columns / 2) + 1)
        .Select(column => new TilePlacer(plan.Size, column))
        .MinBy(placer => plan.TileRules.Where(rule => !rule.IsFinishTile)
            .Sum(leap => placer.TilesUnder(Route.Straight(placer[leap.Source], placer[leap.Target]))))!;

    /// <summary>The height of the ground halfway between a row and the next.</summary>
    public static float AboveRow(int row) => RoomForWheel + ((Columns - 1) * Rise / 2) + ((row + 0.5f) * RowHeight);

    /// <summary>1 for a row that runs to the right, -1 for one that runs to the left.</summary>
    public static int Heading(int row) => row % 2 == 0 ? 1 : -1;

    public int TilesUnder(Route route) => Tiles.Count(tile => route.Passes(tile, Clearance));

    private static Vector2 Place(int slot)
    {
        var (row, column) = Math.DivRem(slot, Columns);
        return new(Heading(row) * (column - (Columns / 2)) * Separation, RoomForWheel + (row * RowHeight) + (column * Rise));
    }
}
