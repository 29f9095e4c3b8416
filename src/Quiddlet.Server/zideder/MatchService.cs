using Quiddlet.Server.Accounts;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Zideder;

internal sealed record StartMatchRequest(MatchSettings Data);

internal sealed record MatchSettings(string? Lang = null, string? OpponentType = null);

/// <summary>Starts matches and passes their turns. It credits nothing: the game settles coins and XP itself.</summary>
internal sealed class MatchService(Database database, Bots bots, Chance chance, DayClock clock, ServerSettings settings)
{
    public MatchView StartRandom(string userId, MatchSettings wanted) => database.Write(db =>
    {
        var now = clock.NowMs();
        var requiredBoard = MatchStore.HasPlayed(db, userId) ? null : settings.FirstBoard;
        var waiting = MatchStore.FindWaiting(db, userId, Input.Language(wanted.Lang), requiredBoard, bots.SeatCutoff(now));
        if (waiting is null)
        {
            // Joining adds no match; a new one waits for a person, and then for a bot.
            // A bot takes the empty seat of each in time.
            if (MatchStore.Waiting(db, userId, bots.SeatCutoff(now)) >= settings.WaitingMatchesPerPlayer)
            {
                throw ApiException.TooMany(
                    "You have enough matches waiting for an opponent. Play one first.", TimeSpan.FromSeconds(settings.OpponentWaitSeconds));
            }
            CheckRoomForBot(db, userId);
            now = CheckStartedToday(db, userId);
        }

        waiting?.Admit(userId, now);
        return Save(db, waiting ?? NewMatch(userId, wanted, requiredBoard, now), userId, now);
    });

    public MatchView Challenge(string userId, string opponentId, MatchSettings wanted) => database.Write(db =>
    {
        var isBot = Bot.Find(opponentId) is not null;
        if (opponentId == userId)
            throw ApiException.BadRequest("You can't play against yourself.");
        if (!isBot && !Players.Exists(db, opponentId))
            throw ApiException.NotFound("There is no such opponent.");

        // Otherwise anyone could fill another player's list until it took seconds to fetch.
        if (!isBot && MatchStore.UnfinishedBetween(db, userId, opponentId) >= settings.UnfinishedMatchesPerOpponent)
            throw TooMany("You two have enough matches under way. Finish one first.");

        // Nor could many strangers together: past so many unplayed, only friends may challenge.
        if (!isBot && !MatchStore.AreFriends(db, opponentId, userId)
            && MatchStore.UnplayedChallenges(db, opponentId) >= settings.UnplayedChallengesPerPlayer)
            throw TooMany("That player has enough challenges waiting. Try again later.");
        if (isBot)
            CheckRoomForBot(db, userId);

        var now = CheckStartedToday(db, userId);
        var bothHavePlayed = MatchStore.HasPlayed(db, userId) && (isBot || MatchStore.HasPlayed(db, opponentId));
        var match = NewMatch(userId, wanted, bothHavePlayed ? null : settings.FirstBoard, now);
        match.Admit(opponentId, now);
        return Save(db, match, userId, now);
    });

    public MatchView Play(string userId, string matchId, TurnReport turn) => database.Write(db =>
    {
        if (MatchStore.Find(db, matchId) is not { } match || match.SeatOf(userId) == Seat.None)
            throw ApiException.NotFound("You have no such match.");

        var now = clock.NowAfter(match.UpdatedAt);

        turn.CheckAgainst(match);
        bots.CatchUp(match, now);
        if (match.IsFinished)
            throw ApiException.Conflict("That match is over.");
        if (match.Turn != match.SeatOf(userId))
            throw ApiException.Conflict("It isn't your turn.");

        match.Play(turn, now);
        return Save(db, match, userId, now);
    });

    public MatchListView List(string userId)
    {
        // Each match's moments were stored at a time that the clock had reached, after a restart with the clock set back too.
        var matches = database.Read(db => MatchStore.ListFor(db, userId));
        var now = clock.NowAfter(matches.Count == 0 ? null : matches.Max(match => match.UpdatedAt));

        // Nearly every poll finds nothing owing, and stays off the writer.
        if (matches.Exists(match => bots.AreBehind(match, now)))
            matches = database.Write(db => CatchUp(db, userId, now));

        return new MatchListView(matches.ConvertAll(match => View(match, userId, now)));
    }

    /// <summary>A match of the player's own that no person has joined may well end up with a bot, which never tires of it.</summary>
    private void CheckRoomForBot(Connection db, string userId)
    {
        if (MatchStore.UnfinishedWithoutPeople(db, userId) >= settings.UnfinishedBotMatchesPerPlayer)
            throw TooMany("You have enough matches against bots under way. Finish one first.");
    }

    /// <summary>
    /// Finished matches are kept, and one can be started and played to its end at once, so the bounds on those under way
    /// alone would let a player add matches without end.
    /// </summary>
    /// <returns>Now, the moment that the match starts at.</returns>
    private long CheckStartedToday(Connection db, string userId)
    {
        var now = DayBound.Now(
            clock, db, "SELECT max(created_at) FROM matches INDEXED BY matches_by_start WHERE host_id = @userId", new { userId });
        var since = now - TimeSpan.MillisecondsPerDay;
        if (MatchStore.StartedSince(db, userId, since) is var started && started >= settings.MatchesPerDay)
        {
            throw DayBound.Refusal(
                db,
                "SELECT created_at FROM matches INDEXED BY matches_by_start WHERE host_id = @userId AND created_at > @since ORDER BY created_at",
                new { userId },
                started,
                settings.MatchesPerDay,
                since,
                "You have started enough matches for today. Try again tomorrow.");
        }

        return now;
    }

    private static ApiException TooMany(string message) => new(StatusCodes.Status429TooManyRequests, message);

    private List<Match> CatchUp(Connection db, string userId, long now)
    {
        foreach (var match in MatchStore.ListFor(db, userId))
        {
            if (bots.CatchUp(match, now))
                MatchStore.Save(db, match);
        }

        return MatchStore.ListFor(db, userId);
    }

    private Match NewMatch(string hostId, MatchSettings wanted, string? boardId, long now)
    {
        var board = Board.Named(boardId ?? (settings.LaterBoards.Count > 0 ? chance.Pick(settings.LaterBoards) : chance.Pick(Board.All).Id));
        return new Match
        {
            Id = Ids.New(),
            Board = board,
            Tiles = board.LayOut(chance),
            Language = Input.Language(wanted.Lang),
            OpponentType = string.IsNullOrEmpty(wanted.OpponentType) ? "random" : Input.Text(wanted.OpponentType, "opponentType", 32),
            CreatedAt = now,
            UpdatedAt = now,
            Host = new Racer(hostId),
        };
    }

    private MatchView Save(Connection db, Match match, string userId, long now)
    {
        bots.CatchUp(match, now);
        MatchStore.Save(db, match);
        return View(match, userId, now);
    }

    private MatchView View(Match match, string userId, long now) => new(match, match.SeatOf(userId), bots.MsUntilReply(match, now));
}
