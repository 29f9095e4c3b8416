/*
 * Plays single bot turns on the 100-tile board with a scripted wheel and scripted answers in place
 * of chance. A row gives the start, the spins and the verdicts (+ right, - wrong), then the
 * expected end, tiles won and coins claimed.
 */
using Quiddlet.Server.Zideder;

namespace Quiddlet.Server.Tests.Zideder;

public class BotTurnTests
{
    // On the big board 82 climbs to 87 and on to 94, 80 climbs to the finish, and 15 slides to 3.
    // The player owns 20 and the bot 21; coins lie on 17, 19 and 94.
    [Theory]
    [InlineData(16, "2", "-", 18, "", "17")]
    [InlineData(16, "2 1", "+-", 19, "18", "17 19")]
    [InlineData(81, "1", "-", 94, "", "")]
    [InlineData(14, "1", "-", 3, "", "")]
    [InlineData(19, "1", "+-", 20, "", "")]
    [InlineData(19, "1 1 1", "++-", 22, "20", "")]
    [InlineData(2, "1 6 6 2", "++-", 5, "3 9", "")]
    [InlineData(79, "1", "", 100, "", "")]
    [InlineData(98, "2", "", 100, "", "")]
    public void A_bot_plays_by_the_rules(int from, string spins, string answers, int position, string won, string claimed)
    {
        var board = Board.Named("Board100");
        var tiles = new Tiles(new byte[board.Size]);
        // The player's tile 20 takes two right answers to win, while the bot's own 21 asks for
        // none: from 19, spins 1 1 1 with ++- win 20, pass through 21 and stop on 22.
        tiles.Win(20, Seat.Host);
        tiles.Win(21, Seat.Guest);
        Array.ForEach([17, 19, 94], tiles.PutCoin);
        var match = new Match
        {
            Id = "m",
            Board = board,
            Tiles = tiles,
            Language = "en",
            OpponentType = "bot",
            CreatedAt = 0,
            UpdatedAt = 0,
            Host = new Racer("ann"),
        };
        var wheel = new Queue<int>(spins.Split(' ').Select(int.Parse));
        var verdicts = new Queue<bool>(answers.Select(answer => answer == '+'));
        // The limit is worked out from the starting tile, 6 or, from 98, only 2. Rows with several
        // spins must therefore spin from 94 or lower throughout.
        int Spin(int highest)
        {
            Assert.Equal(Math.Min(6, board.Size - from), highest);
            return wheel.Dequeue();
        }

        var turn = BotTurn.Play(match, new Racer("bot", from), Spin, verdicts.Dequeue);

        Assert.Equal((position, won, claimed), (turn.Position, string.Join(' ', turn.WonTiles), string.Join(' ', turn.ClaimedTiles)));
        // An extra spin or question would throw on an empty queue; this catches a turn that stops
        // too early.
        Assert.Equal((0, 0), (wheel.Count, verdicts.Count));
    }
}
