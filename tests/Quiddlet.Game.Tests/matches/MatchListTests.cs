/*
 * Checks the rules behind the match list below the screen: when a match is won or finished, how
 * matches are sorted, how lists from several modes are merged, and how reminders and classic
 * turn-based matches are stored and requested. Some tests use only an in-memory repository, while
 * others need a TestGame for its services, clock and recorded requests. Loading works in two
 * steps, first staging a list and then committing it, and the failure test relies on that. Mode
 * supplies scripted lists where a load must succeed or fail on demand.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.Analytics;
using Zandrel.Core.TurnBased.Actions;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Infrastructure;
using Zandrel.Core.TurnBased.Services;
using static Quiddlet.Game.Tests.Matches.Statuses;

namespace Quiddlet.Game.Tests.Matches;

public sealed class MatchListTests
{
    /// <summary>
    /// A tie counts as won, as 12 to 12 shows, and a won match is finished only when claimed. A
    /// lost one, 3 to 9, is finished without a claim. While the match is not over, even 40 to 1 is
    /// neither won nor finished.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 12, false, true, false)]
    [InlineData(true, 12, 12, true, true, true)]
    [InlineData(true, 3, 9, false, false, true)]
    [InlineData(false, 40, 1, true, false, false)]
    public void A_won_match_is_finished_only_once_claimed(bool over, int mine, int theirs, bool claimed, bool won, bool finished)
    {
        var match = Match("m", score: (mine, theirs), finished: over, claimed: claimed);

        Assert.Equal((won, finished), (match.UserWon, match.IsFinished));
    }

    [Fact]
    public void Matches_are_ordered_by_kind_of_opponent_then_age_and_otherwise_keep_their_order()
    {
        var matches = new InMemoryMatches();
        // The input is arranged so that each rule shows. The facebook friend of age 50 still
        // precedes friends of ages 4 and 5, so kind outranks age. "random b" stays ahead of
        // "random a" because equal ages keep their stored order. The undefined type 9 sorts after
        // random and before bots, although the bot was stored first.
        matches.StoreTemp(
        [
            Match("old bot", type: OpponentType.bot),
            Match("unknown", type: (OpponentType)9),
            Match("random b", updated: 99),
            Match("random a", updated: 99),
            Match("new friend", type: OpponentType.friend, updated: 5),
            Match("old friend", type: OpponentType.friend, updated: 4),
            Match("facebook", type: OpponentType.facebook_friend, updated: 50),
        ]);
        // Staged matches become visible to queries only through this call.
        matches.CommitTemp();

        Assert.Equal(
            ["facebook", "old friend", "new friend", "random b", "random a", "unknown", "old bot"],
            new QdxGetMatches(matches).Execute().Select(match => match.Id));
    }

    [Fact]
    public void A_failed_load_keeps_the_earlier_list_and_leaves_nothing_for_the_next()
    {
        using var game = TestGame.SignedIn();
        var (first, second, repository) = (new Mode(), new Mode(), new InMemoryMatches());
        // Built by hand so that the two scripted modes and a private repository replace the game's
        // own.
        var service = new MatchService(
            repository, EventsProvider.NotifyEvent(), ServiceProvider.GetEventTagger(), [first, second], ServiceProvider.UserProfileService());
        repository.Put(Match("earlier"));

        // The first mode succeeds and the second fails, so "staged" has been delivered when the
        // load breaks off. It must show up neither now nor after the next load.
        first.Matches = Observable.Return<List<ITurnBasedMatch>>([Match("staged")]);
        second.Matches = Observable.Throw<List<ITurnBasedMatch>>(new IOException());
        Assert.Equal("LoadMatches", Assert.Throws<InitializationException>(() => game.Await(service.LoadMatches())).Placement);
        Assert.Equal("earlier", Assert.Single(repository.GetAll()).Id);

        first.Matches = Observable.Return<List<ITurnBasedMatch>>([Match("a"), Match("b", myTurn: false)]);
        second.Matches = Observable.Return<List<ITurnBasedMatch>>([Match("c", finished: true)]);
        game.Await(service.LoadMatches());
        Assert.Equal(["a", "b", "c"], repository.GetAll().Select(match => match.Id));
        // Only "a" counts: "b" is the opponent's turn, and "c" is finished even though its turn
        // flag is set.
        Assert.Equal(1, game.Events.OfType<MatchesLoadedEvent>().Last().MatchesInMyTurn);
    }

    [Fact]
    public void Pending_records_survive_any_name_skip_what_is_malformed_and_expire()
    {
        using var game = TestGame.SignedIn();
        var key = $"{game.UserId}-pending_match";
        // Records are split by "|" and their fields by ";": kind, milliseconds since 1970 in UTC,
        // name and match id. Of the four, "broken" lacks fields, "soon" is no number, and
        // 9999999999999999 lies beyond what DateTime can hold, so only Ana's is read.
        ServiceProvider.PlayerPrefs().Set(key, "your_turn;1714557600000;Ana;m1|broken|your_turn;soon;Bo;m2|your_turn;9999999999999999;Cy;m3");
        var due = Clock.Now.Date.AddDays(2);

        Assert.Equal(
            [new("your_turn", new DateTime(2024, 5, 1, 10, 0, 0), "Ana", "m1")],
            new PlayerPrefsMatchesNotifications(ServiceProvider.PlayerPrefs(), ServiceProvider.UserProfileService()).LoadMatchNotifications());
        // The name contains both separators and something that looks like an escape, so it comes
        // back intact only if it is encoded on writing and decoded exactly once.
        ServiceProvider.MatchNotificationsService().AddMatchNotification("your_turn", due, "a|b;c%3B", "m4");
        ServiceProvider.MatchNotificationsService().ClearExpiredNotifications();

        game.Relaunch().SignIn();
        // Ana's record, due in 2024, has expired, while the one due in two days remains.
        Assert.Equal([new("your_turn", due, "a|b;c%3B", "m4")], ServiceProvider.MatchNotificationsService().GetMatchNotifications());
    }

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void A_classic_turn_left_in_progress_is_passed_and_forgotten_however_that_goes(int status)
    {
        using var game = TestGame.SignedIn();
        ServiceProvider.InProgressMatches().Store("m7");
        // Both cases get the same body, so the status alone decides whether a reminder is stored.
        // The match in progress is forgotten either way.
        game.Requests.Reply(
            "/matches/m7/passTurn",
            """
            {"match": {"id": "m7", "you": {"id": "me", "score": 2, "type": "USER"}, "opponent": {"id": "bot-hazel", "score": 1, "type": "user"},
                       "turn": {"currentStage": {"minigames": 3}, "remainingStrikes": 3, "passed": true}, "roundCount": 1},
             "scheduledNotification": {"tid": "your_turn", "notificationTime": 60000}}
            """,
            status);

        game.Await(ServiceProvider.InprogressMatchesService().PassTurn());
        game.Run(0.2);

        Assert.False(ServiceProvider.InProgressMatches().Get().HasValue);
        // The reply has no name for the opponent; "Hazel" is found from the id bot-hazel.
        Assert.Equal(
            status == 200 ? ["Hazel"] : [],
            ServiceProvider.MatchNotificationsService().GetMatchNotifications().Select(due => due.OpponentName));
    }

    [Fact]
    public void A_classic_match_is_asked_for_with_its_settings_and_comes_with_one_strike()
    {
        using var game = TestGame.SignedIn();
        game.Requests.Reply("/challenges/u2", """
            {"ID": "m1", "you": {"id": "me", "score": 2, "type": "USER"}, "opponent": {"id": "u2", "score": 1, "type": ""},
             "turn": {"currentStage": {"minigames": 1}, "remainingStrikes": 3, "passed": false}, "roundCount": 2}
            """);

        var match = game.Await(ServiceProvider.TurnBasedApi().Rematch("u2"));
        match.AddScore(4);

        // The country may be any word or empty, since it can depend on the machine that runs the
        // test.
        Assert.Matches("""^{"data":{"lang":"en","country":"\w*","type":"versus","room":"room-a"}}$""", game.Requests.Post("/challenges/u2")[0].Body);
        // One strike is left although the reply says 3, and an opponent with an empty type counts
        // as a bot.
        Assert.True(match.IsMyTurn() && match.HasOneStrikeLeft() && match.IsOpponentBot() && match.ReachedMaxScore());
        // The round score starts from 0, apart from the score of 2 in the reply.
        Assert.Equal(4, match.RoundScore());
    }

    private sealed class Mode : ICartridgeMatchService
    {
        /// <summary>
        /// By default the mode completes without delivering a list.
        /// </summary>
        public IObservable<List<ITurnBasedMatch>> Matches { get; set; } = Observable.Empty<List<ITurnBasedMatch>>();

        public bool IsModeEnabled() => true;

        public IObservable<List<ITurnBasedMatch>> GetMatches() => Matches;

        public IObservable<ITurnBasedMatch> Rematch(string opponentId) => throw new NotSupportedException();
    }
}
