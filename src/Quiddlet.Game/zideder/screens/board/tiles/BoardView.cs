using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Builds a match's board in the scrolling content, and answers where its tiles and paths are.</summary>
/// <param name="controls">What stays put over the board as it scrolls.</param>
public sealed class BoardView(SceneObject scrollRoot, IReadOnlyList<SceneObject> controls) : Component
{
    private List<TileView> _tiles = [];
    private List<PathView> _paths = [];
    private List<LadderView> _pathViews = [];
    private BoardController _boardController = null!;

    public IReadOnlyList<TileView> Tiles => _tiles;

    /// <exception cref="UnknownBoardException">No board of that id ships with the game.</exception>
    public void Initialize(
        string boardId,
        IReadOnlyList<string> selectedZideder,
        IReadOnlyList<MatchTileCoin> randomCoins,
        SceneObject userTransform,
        SceneObject opponentTransform,
        IReadOnlyList<int> sourceRuleTiles)
    {
        var shipped = ShippedBoards.Find(boardId).OrDefault() ?? throw new UnknownBoardException($"There is no board '{boardId}'.");
        _boardController = BoardTemplate.Create(shipped.Definition, controls).Under(scrollRoot);
        var board = _boardController.Object;
        scrollRoot.SizeDelta = scrollRoot.SizeDelta with { Y = board.Size.Y };

        (_tiles, _paths, _pathViews) = (board.GetAllInChildren<TileView>(), board.GetAllInChildren<PathView>(), board.GetAllInChildren<LadderView>());
        _tiles.Where(tile => sourceRuleTiles.Any(tile.HasNumber)).ForEach(tile => tile.DisableText());
        _pathViews.ForEach(view => view.SetActive(selectedZideder.Contains(view.Id)));
        randomCoins.ForEach(coin => GetTile(coin.Tile).MarkCoin());

        board.Holding(userTransform, opponentTransform);
        Log.Info($"Screen Size: {Viewport.Size.X:0}x{Viewport.Size.Y:0}");
    }

    public TileView GetTile(int number) =>
        _tiles.Find(tile => tile.HasNumber(number)) ?? throw new UnknownBoardException($"The board has no tile {number}.");

    public Vector2 GetTilePosition(int number) => GetTile(number).Object.LocalPosition;

    /// <summary>One position for each tile from the source to the target, both included.</summary>
    public Vector2[] GetWaypointPositions(int source, int target) =>
        [.. Enumerable.Range(0, Math.Abs(target - source) + 1).Select(step => GetTilePosition(source + (step * Math.Sign(target - source))))];

    /// <summary>The waypoints of a path; without such a path, the two tiles.</summary>
    public Vector2[] GetPositions(string pathId, int currentPosition, int targetPosition) => _paths.Find(path => path.Id == pathId) is { } found
        ? [.. found.GetPositions()]
        : [GetTilePosition(currentPosition), GetTilePosition(targetPosition)];

    public bool HasPath(string pathId) => _paths.Exists(path => path.Id == pathId);

    // A rule that the shipped board has no picture for still moves the token, only without the spotlight.
    public IObservable<Unit> FocusPathView(string pathId, SceneObject focusContainer) =>
        FindPathView(pathId)?.Focus(focusContainer) ?? Streams.ReturnUnit();

    public IObservable<Unit> UnfocusPathView(string pathId, SceneObject focusContainer) =>
        FindPathView(pathId)?.Unfocus(focusContainer) ?? Streams.ReturnUnit();

    public void MarkCorrect(int number) => GetTile(number).MarkUserCorrect();

    public void SetTileResult(TileOwner owner, MatchBoardTile result)
    {
        if (owner == TileOwner.Opponent) GetTile(result.Tile).MarkOpponentCorrect();
        else if (owner == TileOwner.User) GetTile(result.Tile).MarkUserCorrect();
    }

    public IObservable<Unit> RandomCoinFeedback(int tile) =>
        _boardController.PlayCoinFeedback(GetTilePosition(tile)).DoOnSubscribe(GetTile(tile).UnmarkCoin);

    public void CalculateTilesAlpha(int playerPosition) => _tiles.ForEach(tile => tile.CalculateAlpha(playerPosition));

    private LadderView? FindPathView(string id) => _pathViews.Find(view => view.Id == id);
}
