/*
 * Runs the mode's match, riddle and picture services against the game's test server, from the call
 * on a service to the recorded request and back to the parsed result. The constructor wires the
 * static service locator to a signed-in game, and the tests reach the services only through it.
 * Replies are altered through the game's requests, and the game has to be run for a while before
 * background loads arrive. Economy changes end up in a recording host, where the tests read them.
 */
using System.Text.Json;
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.Matches;
using Cartridge.Core.Domain.User;
using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Core.WebClient.Providers;
using Zandrel.Web.Utilities;
using Zideder.Core;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Infrastructure;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests.ZidederCore;

/// <summary>The mode's services, as its locator wires them, against the real server.</summary>
public sealed class BackendTests : IDisposable
{
    private readonly TestGame _game = TestGame.SignedIn();
    private readonly SettlingHost _host = new();
    /// <summary>
    /// The locator gets a delegate over this field, so a test changes the language midway just by
    /// assigning it.
    /// </summary>
    private string _language = "en";

    /// <summary>
    /// xUnit builds a new instance for each test, so the static locator is wired again to that
    /// test's own game, user and host before its body runs.
    /// </summary>
    public BackendTests()
    {
        Mode.SetCurrentUserId(_game.UserId);
        Mode.SetBackendUrl(new Uri(_game.Server.Origin, "game").AbsoluteUri);
        Mode.SetLanguage(() => _language);
        Mode.SetWebClient(WebClientProvider.WebClient());
        Mode.SetNotifyEvent(EventsProvider.NotifyEvent());
        Mode.SetHost(_host);
        Mode.Configs().Put(VuzedavIzaded.Default.WithGame(GameConfig.Default.WithLemmasWithImages(true).WithLemmaWithImagesConfiguration(1, 1, 5)));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_uploaded_turn_comes_back_in_the_list_and_is_settled_with_second_chances_charged()
    {
        _language = "pt-BR";
        var match = StartMatch();
        var coinTile = match.Coins[0].Tile;
        match.ClaimCoin(coinTile);
        match.AnswerCorrect(2);
        match.MovePlayerTo(5);
        match.Opponent = Maybe.Some(new MatchPlayer("bot-1", 1, botPlayRemainingTime: 9000));
        var turn = Mode.TurnEconomyTracker();
        (turn.Xp, turn.Coins, turn.PowerUpsCoins, turn.SecondChanceCoins) = (1, 3, 25, 40);

        _game.Await(Mode.MatchService().PlayTurn(match));

        // The language sent is "en", as the host's GetLanguage returns, although the mode itself
        // was set to "pt-BR".
        Assert.Equal("""{"data":{"lang":"en","type":"zideder","host":"zizerede","opponentType":"bot"}}""", _game.Requests.Post("/zideder/")[0].Body);
        // The cost is the power-ups and the second chances together: 25 + 40 = 65.
        Assert.Equal([(1, 3, 65)], _host.Settled);
        Assert.Equal(9000L, Assert.Single(_game.Published("play_turn")).Parameters!["botPlayRemainingTime"]);
        var listed = _game.Await(Mode.MatchService().GetMatches()).Single(each => each.Id == match.Id);
        // The listed match and the local one are the same object, so a change to one is seen
        // through the other.
        Assert.Same(listed, Mode.MatchService().GetLocal(match.Id));
        // The move to 5, the tile won at 2 and the coin taken all survived the trip to the server
        // and back.
        Assert.Equal((5, TileOwner.User, false), (listed.Me.CurrentPosition, listed.GetTileOwner(2), listed.HasCoins(coinTile)));
        Assert.Equal((OpponentType.bot, false), (listed.OpponentType, listed.IsMyTurn));
        Assert.Equal(ShippedBoards.Find(listed.BoardId).Value.Definition.TileRules, listed.Rules);
    }

    [Fact]
    public void A_failed_upload_is_reported_once_and_settles_nothing()
    {
        var match = StartMatch();
        _game.Requests.Fail("/play");

        var failure = Assert.ThrowsAny<Exception>(() => _game.Await(Mode.MatchService().PlayTurn(match)));

        var reported = Assert.IsType<RestartZidederException>(Assert.Single(_game.Published("cart_error")).Parameters!["exception"]);
        // The published exception wraps the very one the caller receives, so the log and the
        // caller speak of the same failure.
        Assert.Same(failure, reported.InnerException);
        // The host settles only when the upload yields a value, so an upload that fails leaves
        // this list empty.
        Assert.Empty(_host.Settled);
        var local = Mode.MatchService().GetLocal(match.Id);
        Assert.Equal((match.Me.CurrentPosition, match.IsMyTurn), (local.Me.CurrentPosition, local.IsMyTurn));
    }

    [Theory]
    [InlineData("""{"id":"m","me":{"id":"a"},"board":{"size":5,"rules":[],"results":[]}}""")]
    [InlineData("""{"id":"m","me":{"id":"a"},"board":{"size":5,"rules":[{"type":"1"}],"results":[],"coins":[]}}""")]
    [InlineData("""{"id":"m","board":{"size":5,"rules":[],"results":[],"coins":[]}}""")]
    public void A_match_that_cannot_be_played_is_refused(string reply)
    {
        // The first reply has no coins, the second a rule with nothing but a type, and the third
        // no player.
        _game.Requests.Reply("/opponent/", reply);

        Assert.Throws<JsonException>(() => _game.Await(Mode.MatchService().StartRematch("b", "friend")));
    }

    [Fact]
    public void Once_past_the_tutorial_every_second_riddle_has_its_picture_ready()
    {
        StartMatch();
        StartMatch();
        _language = "es";
        var riddles = Mode.QuizService();
        riddles.Reload(Mode.GetLanguage());
        _game.Run(1);

        // The picks alternate: the first gives a word riddle and the second a picture riddle, so
        // the order of these two calls matters.
        IQuiz word = riddles.GetLemma().Value, picture = riddles.GetLemma().Value;
        riddles.MarkSeen(picture.Id);
        _game.Run(1);

        Assert.Contains(word.Id, Mode.GetFTUELemmaProvider().GetLemmas("es", false));
        Assert.Equal(512, _game.Await(Mode.QuizImages().Get(picture)).Width);
        Assert.EndsWith($"?userId={_game.UserId}&quantity=20&lang=es&isFTUE=True", _game.Requests.Get("isFTUE=True")[0].Path);
        var answer = Assert.Single(_game.Requests.Post("/riddles/answer"));
        // Only the picture riddle was marked as seen, so its id stands alone in the upload.
        Assert.Equal($$"""{"riddleIds":["{{picture.Id}}"],"correctAnswer":true}""", answer.Body);
        Assert.InRange(answer.Status, 200, 299);
    }

    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, """{"riddles":[]}""")]
    [InlineData(200, """{"riddles":[{"id":"1","solution":"pear"}]}""")]
    [InlineData(200, """{"riddles":[{"id":"1","solution":"pear","clue":{"text":"?","imagePaths":[]}}]}""")]
    public void An_unusable_reply_leaves_the_pools_empty_and_the_next_pick_tries_again(int status, string reply)
    {
        _game.Requests.Reply("isFTUE", reply, status);
        IQuizService[] sources = [Mode.LemmaWithImageService(), Mode.TriviaService()];
        // The run lets both sources receive the unusable reply before normal replies come back;
        // restoring earlier would fill the pools at once.
        _game.Run(1).Requests.Restore();

        // A pick from an empty pool returns no value, and it also starts the reload that the run
        // below waits for.
        Assert.False(sources[0].GetLemma().HasValue);
        sources[1].GetLemma();
        _game.Run(1);

        Assert.True(sources[0].GetLemma().Value.ImageUrl.HasValue);
        Assert.Equal(3, Assert.IsType<Trivia>(sources[1].GetLemma().Value).MetaData.ExtraAnswers.Length);
    }

    [Fact]
    public void A_picture_riddle_with_more_letters_than_slots_is_passed_over_for_the_next()
    {
        var picture = new Uri(_game.Server.Origin, "game/pictures/p01.png");
        // Each id is the length of its solution: "telescope" has 9 letters and comes first,
        // "apple" has 5 and is the one expected.
        _game.Requests.Reply("isFTUE", $$$"""{"riddles":[{{{Pictured("9", "telescope", picture)}}},{{{Pictured("5", "apple", picture)}}}]}""");
        var pictures = Mode.LemmaWithImageService();
        _game.Run(1);

        Assert.Equal("5", pictures.GetLemma().Value.Id);
    }

    [Fact]
    public void After_a_change_of_language_no_picture_riddle_of_the_old_one_is_served_even_one_still_on_its_way()
    {
        var pictures = Mode.LemmaWithImageService();
        _game.Run(1);
        Assert.StartsWith("picture-en-", pictures.GetLemma().Value.Id);

        _language = "de";
        // The first picks after the change must come back empty. An English riddle here would mean
        // that the old pool was still being served.
        Assert.Equal([false, false], new[] { pictures.GetLemma(), pictures.GetFTUELemma(false) }.Select(riddle => riddle.HasValue));
        _game.Run(1);

        IQuiz[] served = [pictures.GetLemma().Value, pictures.GetFTUELemma(false).Value];
        Assert.All(served, riddle => Assert.StartsWith("picture-de-", riddle.Id));
    }

    /// <summary>
    /// With three dollar signs only triple braces interpolate, so the two braces that close the
    /// JSON stay literal text.
    /// </summary>
    private static string Pictured(string id, string solution, Uri picture) =>
        $$$"""{"id":"{{{id}}}","solution":"{{{solution}}}","clue":{"text":"?","imagePaths":["{{{picture}}}"]}}""";

    /// <summary>
    /// The awaited call yields an id, which is then used to fetch the local match that the tests
    /// play on.
    /// </summary>
    private Match StartMatch() => Mode.MatchService().GetLocal(_game.Await(Mode.MatchService().StartMatch("bot")));

    private sealed class SettlingHost : ICartridgeHost
    {
        public List<(int Xp, int Won, int Lost)> Settled { get; } = [];

        public void UpdateEconomy(int xp, int coinsWon, int coinsLost) => Settled.Add((xp, coinsWon, coinsLost));

        public IObservable<T> SettleTurn<T>(Func<ChangeGroup, IObservable<T>> upload, int xp, int coinsWon, int coinsLost)
        {
            var turn = Zandrel.Core.MainApplication.Infrastructure.Providers.ServiceProvider.PendingChanges().Group();
            // The group is closed before the upload gets it, since this host adds no changes of
            // its own.
            turn.Close();
            // Do acts on values alone, so the economy is recorded after the upload answers and not
            // at all when it fails.
            return upload(turn).Do(_ => UpdateEconomy(xp, coinsWon, coinsLost));
        }

        /// <summary>
        /// Declines at once, so a turn goes on without waiting for a player's choice.
        /// </summary>
        public void ShowSecondChance(Action<long> used, Action skipped, long coins, string title, string description, string placement) => skipped();

        public IObservable<ICartridgeUser> GetUser(string userId) => Observable.Return(new CartridgeUser(userId, 0, 0, userId, null));

        public string GetLanguage() => "en";

        public Dictionary<string, object> GetMatchMetadata(string matchId) => [];

        public Dictionary<string, object> GetMatchMetadata(string matchId, Maybe<string> opponentId) => [];
    }
}
