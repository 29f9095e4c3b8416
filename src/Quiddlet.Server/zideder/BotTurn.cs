namespace Quiddlet.Server.Zideder;

/// <summary>Plays one turn for the guest, by the rules that a player's game follows.</summary>
internal static class BotTurn
{
    private const int WheelSlots = 6;

    /// <param name="spin">Given the highest number that the wheel may stop on, the number it stops on.</param>
    public static TurnReport Play(Match match, Racer bot, Func<int, int> spin, Func<bool> answersRightly)
    {
        var board = match.Board;
        var (position, streak) = (bot.Position, bot.CorrectStreak);
        List<int> won = [], claimed = [];

        while (true)
        {
            // Only a doubled spin can overshoot the last tile, and bots buy no power-ups.
            var steps = spin(Math.Min(WheelSlots, board.Size - position));
            claimed.AddRange(Enumerable.Range(position + 1, steps).Where(match.Tiles.HasCoin));
            position = board.RestingTile(position + steps);
            if (position == board.Size)
                break;

            var owner = won.Contains(position) ? Seat.Guest : match.Tiles.OwnerOf(position);
            if (owner == Seat.Guest)
                continue;

            // The other player's tile takes a second riddle.
            if (!answersRightly() || (owner == Seat.Host && !answersRightly()))
            {
                streak = 0;
                break;
            }

            won.Add(position);
            streak++;
        }

        return new TurnReport(match.Id, streak, won, claimed, position, bot.CorrectAmount + won.Count);
    }
}
