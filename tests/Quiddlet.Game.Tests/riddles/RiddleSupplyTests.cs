/*
 * Checks how riddles and their pictures reach the player: parsing, the picture cache, the download
 * queue, the choice of the next riddle and the reloading of the store. The first tests need no
 * game and use a cache and a fake image service made anew for each case. The later ones take the
 * real services from a signed-in game. Downloads in the fake end only when a test ends them, so
 * the order of events is in the test's hands.
 */
using System.Text.Json;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Riddles.Infrastructure;
using Zandrel.Core.Riddles.Services;
using Zandrel.Core.Tutorial;
using Zandrel.EngineDelivery.Utilities;
using Zandrel.Json;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class RiddleSupplyTests
{
    private readonly Downloads _downloads = new();
    private readonly InMemoryRiddleImagesService _cache;

    /// <summary>
    /// Built here because a field initialiser cannot refer to another field of the instance.
    /// </summary>
    public RiddleSupplyTests() => _cache = new(_downloads, limit: 15);

    private static Texture Picture => Texture.Solid(1, 1, Color.White);

    [Theory]
    [InlineData("""{"text":"a","imagePaths":["u"]}""", "a", true)]
    [InlineData("""{"text":7,"imagePaths":[]}""", null, false)]
    [InlineData("""{"text":null,"imagePaths":"u"}""", null, false)]
    [InlineData("null", null, false)]
    public void A_part_of_a_clue_of_the_wrong_kind_counts_as_missing(string clue, string? text, bool hasImage)
    {
        // The capital "ID" and the unknown "extra" also check that the case of names does not
        // matter and that surplus ones are ignored.
        var riddle = Parse($$"""{"ID":"1","extra":true,"clue":{{clue}}}""");

        Assert.Equal(("1", text, hasImage), (riddle.Id, riddle.GetClue<string>(ClueKey.text), riddle.HasImageClue()));
    }

    [Fact]
    public void The_cache_drops_its_oldest_picture()
    {
        // Sixteen riddles for a cache of 15: number 0 must go, and 1 to 15 must stay.
        var riddles = Enumerable.Range(0, 16).Select(id => Pictured($"{id}")).ToList();

        riddles.ForEach(riddle => _cache.Set(riddle, Picture).Subscribe());

        Assert.Equal(riddles.Skip(1), riddles.Where(_cache.Contains));
    }

    [Fact]
    public void The_queue_runs_three_downloads_and_a_failed_one_gives_up_its_place()
    {
        var queue = new QueueRiddleImageService(_cache, _downloads, concurrentDownloads: 3);
        var answered = new List<char>();
        // One riddle more than there are places. CatchIgnore swallows the failure that "b" gets
        // below, which would otherwise be thrown by the subscription.
        foreach (var id in "abcd")
            queue.Get(Pictured($"{id}")).CatchIgnore().Subscribe(_ => answered.Add(id));

        // The one that found no free place is answered at once, without its picture, and its
        // download has not started.
        Assert.Equal(['d'], answered);
        Assert.Equal(["a", "b", "c"], _downloads.Keys);

        // Ends all three downloads, one of them by a failure, to show that this frees its place as
        // well. Then the waiting "d" and the new "e" can both start.
        _downloads["a"].OnCompleted();
        _downloads["b"].OnError(new InvalidDataException());
        _downloads["c"].OnCompleted();
        queue.Next(Pictured("played")).Subscribe();
        queue.Get(Pictured("e")).Subscribe();
        Assert.Equal(["a", "b", "c", "d", "e"], _downloads.Keys);
    }

    [Fact]
    public void The_supply_prefers_what_can_be_shown_at_once_and_never_repeats_a_riddle()
    {
        using var game = TestGame.SignedIn();
        var store = ServiceProvider.RiddlesRepository();
        var supply = new DefaultRiddleService(store, new InMemoryRiddleAPI(null, 0), _cache, ServiceProvider.TranslatorService());
        // Stored with the uncached one first, so the expected order cannot come from the order of
        // storing.
        Riddle[] riddles = [Pictured("uncached"), Riddle.OfText("text", "word", "", "TEXT"), Pictured("cached")];
        _cache.Set(riddles[2], Picture).Subscribe();
        store.AddRange(riddles);

        Assert.Equal(["cached", "text", "uncached"], riddles.Select(_ => supply.GetNext().Id).ToList());

        store.Clear();
        // The three riddles already served are refused even though the store was cleared, so only
        // "new" is counted.
        store.AddRange([.. riddles, Pictured("new")]);
        Assert.Equal(1, store.GetCount());
        game.Await(ServiceProvider.UserProfileService().Logout());
        Assert.Equal(0, store.GetCount());
    }

    [Fact]
    public void The_reloader_survives_a_bad_reply_and_leaves_out_a_riddle_whose_picture_is_lost()
    {
        using var game = TestGame.SignedIn();
        // The bad reply is given once, and the run of four seconds lets the reloader meet it. The
        // same subscription must then go on to fetch the good one.
        game.Requests.Reply("/riddles", "nonsense", times: 1);
        using var reloader = ServiceProvider.Riddle().StartRiddlesReLoader().Subscribe();
        game.Run(4);

        game.Requests.Fail("/lost.png", status: 404);
        // Two riddles arrive, but the picture of the first answers 404, so the store must end up
        // with "text" alone.
        game.Requests.Reply("/riddles", """{"riddles":[{"id":"lost","clue":{"imagePaths":["http://localhost/lost.png"]}},{"id":"text"}]}""");
        game.Until(() => ServiceProvider.RiddlesRepository().GetCount() > 0);

        Assert.Equal((1, "text"), (ServiceProvider.RiddlesRepository().GetCount(), ServiceProvider.RiddlesRepository().Get(0).Id));
    }

    [Fact]
    public void A_word_that_was_answered_is_not_served_again_in_any_language()
    {
        using var game = TestGame.SignedIn();
        var source = ServiceProvider.CsvRiddleProvider();
        var words = game.Await(source.GetRiddles("en"));

        game.Await(source.AnswerRiddle([words[0]], correct: true, RiddleRate.LIKE));

        // Both sides are sorted, because only the set of remaining words matters and not their
        // order.
        Assert.Equal(words.Skip(1).Select(word => word.Id).Order(), game.Await(source.GetRiddles("en")).Select(word => word.Id).Order());
    }

    [Theory]
    [InlineData(FtueContentState.NEW_USER, "real")]
    [InlineData(FtueContentState.ONGOING, null)]
    public void The_real_supply_rests_only_while_the_first_time_riddles_are_under_way(FtueContentState state, string? served)
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["FTUE_ContentEnabled"] = true } });
        // The state is stored as a number under a key made of user and language, so it can be
        // written only once the user's id is known.
        ServiceProvider.PlayerPrefs().Set($"{game.UserId}.en.Zandrel.Ftue.Content.State", (int)state);
        ServiceProvider.RiddlesRepository().Add(Riddle.OfText("real", "word", "", "TEXT"));

        Assert.Equal(served, ServiceProvider.Riddle().GetNext()?.Id);
    }

    private static Riddle Parse(string json) => JsonSerializer.Deserialize<Riddle>(json, JsonRules.Lenient)!;

    /// <summary>
    /// The id serves as the picture's address too, which is why the tests can find a download by
    /// the riddle's id.
    /// </summary>
    private static Riddle Pictured(string id) => Parse($$$"""{"id":"{{{id}}}","clue":{"imagePaths":["{{{id}}}"]}}""");

    /// <summary>Every download that was started, by its address, for the test to end.</summary>
    private sealed class Downloads : Dictionary<string, Subject<Texture>>, IImageService
    {
        /// <summary>
        /// The assignment records the new subject and returns it in one go. A second download of
        /// the same address would take the place of the first, and a null address throws.
        /// </summary>
        public IObservable<Texture> Get(string? url) => this[url!] = new();
    }
}
