/*
 * Arranges the user's and the opponent's tokens relative to each other. Place sets both on their
 * tiles at once, and OnUserMoved is to be called as the user's token travels, since nothing here
 * watches it. Both end in Arrange, which settles drawing order and spacing.
 */
namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Keeps the two tokens readable: each faces where it is going, the lower is in front, and they make room for each other.</summary>
public sealed class TokenPair(BoardView board, PlayerView user, PlayerView opponent) : Component
{
    private const float StartOffset = 15;
    private const float PersonalSpace = 170;
    private const float StepAside = 44;

    public PlayerView User => user;

    public PlayerView Opponent => opponent;

    public void Place(int userTile, int opponentTile, int endTile)
    {
        // Only on a shared first tile are the positions themselves parted, by 15 each way.
        var apart = new Vector2(userTile == 1 && opponentTile == 1 ? StartOffset : 0, 0);
        user.SetPosition(board.GetTilePosition(userTile) - apart);
        opponent.SetPosition(board.GetTilePosition(opponentTile) + apart);
        user.SetFlip(FacingOn(userTile, endTile));
        opponent.SetFlip(FacingOn(opponentTile, endTile));
        Arrange();
    }

    public void OnUserMoved()
    {
        // A purely vertical move has no sideways direction, so the token keeps its facing.
        var travel = user.GetPosition().X - user.GetPreviousPosition().X;
        if (Math.Abs(travel) >= 0.001f) user.SetFlip(Facing(travel));

        Arrange();
    }

    private static int Facing(float travel) => travel < 0 ? -1 : 1;

    private int FacingOn(int tile, int endTile)
    {
        // The last tile has no next one, so with an end of 30 a token on 30 faces the way from 29
        // to 30.
        var from = Math.Min(tile, endTile - 1);
        return Facing(board.GetTilePosition(from + 1).X - board.GetTilePosition(from).X);
    }

    private void Arrange()
    {
        var (mine, theirs) = (user.Object, opponent.Object);
        var (myIndex, theirIndex) = (mine.SiblingIndex, theirs.SiblingIndex);
        // True when the higher token also has the higher index. At equal heights the user's token
        // ends up with the higher index.
        if (mine.LocalPosition.Y > theirs.LocalPosition.Y == myIndex > theirIndex)
        {
            (mine.SiblingIndex, theirs.SiblingIndex) = (theirIndex, myIndex);
        }

        // At a distance of 85 the closeness is 0.5 and each shifts 22; from 170 on neither does.
        // Shifts don't count towards the distance, so they can't build up.
        var closeness = Math.Max(0, 1 - (Vector2.Distance(mine.LocalPosition, theirs.LocalPosition) / PersonalSpace));
        (mine.Shift, theirs.Shift) = (new(-StepAside * closeness, 0), new(StepAside * closeness, 0));
    }
}
