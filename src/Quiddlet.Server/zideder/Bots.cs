using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Zideder;

/// <summary>
/// When bots take a seat and when they reply. Both follow from a match's stored times and are caught up on when it is next read,
/// so nothing is scheduled and nothing is lost in a restart.
/// </summary>
internal sealed class Bots(Chance chance, ServerSettings settings)
{
    private long ReplyMs => settings.BotReplySeconds * 1000L;

    private long WaitMs => settings.OpponentWaitSeconds * 1000L;

    /// <summary>An empty seat in a match made at this moment or before is a bot's.</summary>
    public long SeatCutoff(long now) => now - WaitMs;

    public bool AreBehind(Match match, long now) => OweSeat(match, now) || OweReply(match, now);

    /// <returns>Whether the match changed.</returns>
    public bool CatchUp(Match match, long now)
    {
        var changed = AreBehind(match, now);
        if (OweSeat(match, now))
            match.Admit(chance.Pick(Bot.Speaking(match.Language)).Id, Math.Min(now, match.CreatedAt + WaitMs));

        if (OweReply(match, now) && match.Guest is { } bot)
        {
            var turn = BotTurn.Play(match, bot, highest => chance.Between(1, highest), () => chance.Happens(settings.BotAccuracy));
            match.Play(turn, match.UpdatedAt + ReplyMs);
        }

        return changed;
    }

    /// <summary>Positive during the player's turn too: the game times its reminder from the match as it was before the upload.</summary>
    public long MsUntilReply(Match match, long now) =>
        !match.HasBot || match.IsFinished ? 0 : Math.Max(1, match.Turn == Seat.Guest ? match.UpdatedAt + ReplyMs - now : ReplyMs);

    // A match won in its first turn needs someone to have been beaten, and to offer a rematch against.
    private bool OweSeat(Match match, long now) => match.Guest is null && (match.IsFinished || match.CreatedAt <= SeatCutoff(now));

    private bool OweReply(Match match, long now) =>
        match is { Turn: Seat.Guest, IsFinished: false, HasBot: true } && match.UpdatedAt + ReplyMs <= now;
}
