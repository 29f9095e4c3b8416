/*
 * Follows events and user properties from the hub to its trackers. Some tests build a hub around
 * the nested Tracker, which records what it receives or throws on demand; others go through the
 * game's own providers and read back, with Journal, the file in App.DataFolder to which the
 * trackers' output is written. The send-once test adds a listener and a key repository that keeps
 * its state in App.Prefs. UserPropertyFlowTests reads the same file through Journal.
 */
using System.Text.Json.Nodes;
using Zandrel.Analytics;
using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers;
using Zandrel.Analytics.TagRules;
using Zandrel.Analytics.User;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.TurnBased.Events.Actions;

namespace Quiddlet.Game.Tests.Analytics;

public sealed class HubTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_failing_tracker_spares_the_others_and_the_publisher()
    {
        // The broken tracker is handed over first, so a throw that ended the hub's round would
        // keep the event from the sound one.
        var (broken, sound) = (new Tracker("broken") { Fails = true }, new Tracker("sound"));
        var hub = EventTagger.With(broken, sound);

        hub.TagEvent("nav_home");
        hub.SetUserProperty("level", 2);

        Assert.Equal(["nav_home"], sound.Keys);
        Assert.Single(sound.Users);
        // One entry comes from the event and one from the user update; both failures end in the
        // log and not at the caller.
        Assert.Equal(2, _host.Logged.Count(entry => entry.Message.Contains("broken is down")));
    }

    [Fact]
    public void Rules_bind_only_their_own_tracker_and_must_all_accept()
    {
        var (ruled, free) = (new Tracker("ruled"), new Tracker("free"));
        var hub = EventTagger.With(ruled, free);
        // The two rules add up for this tracker: "a" passes both, "b" passes the first but is
        // stopped by the second, and "c" already fails the first.
        hub.Rules.AddRule(new AcceptOnly("a", "b"), ruled);
        hub.Rules.AddRule(new RejectOnly("b"), ruled);

        foreach (var key in (string[])["a", "b", "c"]) hub.TagEvent(key);

        Assert.Equal(["a"], ruled.Keys);
        Assert.Equal(["a", "b", "c"], free.Keys);
    }

    [Fact]
    public void Each_user_update_hands_out_a_new_merged_bag()
    {
        var tracker = new Tracker("tracker");
        var hub = EventTagger.With(tracker);

        hub.SetUserProperties(new Properties { { "a", 1 }, { "b", 2 } });
        // The second update adds c, replaces b and leaves a at 1, because a null value does not
        // erase what is there.
        hub.SetUserProperties(new Properties { { "c", 4 }, { "b", 3 }, { "a", null } });

        // The logs are made only now, after both updates. If the hub changed one shared bag, the
        // first entry would show the merged values too.
        Assert.Equal(
            ["Key: a - Value: 1\nKey: b - Value: 2\n", "Key: a - Value: 1\nKey: b - Value: 3\nKey: c - Value: 4\n"],
            tracker.Users.Select(bag => bag.GetLog()));
    }

    [Fact]
    public void Each_tracker_gets_an_event_in_its_own_types_and_without_absent_values()
    {
        // The listener has to be running before the event is published, or nothing would pass it
        // on to the trackers.
        ActionsProvider.InitializeAnalyticsListener().Initialize();

        EventsProvider.NotifyEvent().Execute(
            AnalyticType.Gameplay.Event("new-game x", ("round", 3), ("rematch", true), ("price", 0.5f), ("referral", null), ("inviteId", "AB12")));

        // The first two keep numbers and booleans, the third turns the boolean into text and drops
        // the hyphen and space from the name, and the last turns each value into text. Neither the
        // null referral nor the inviteId appears in any line.
        Assert.Equal(
            [
                """amplitude gpy_new-game x {"round":3,"rematch":true,"price":0.5}""",
                """fabric gpy_new-game x {"round":3,"rematch":true,"price":0.5}""",
                """firebase gpy_newgamex {"round":3,"rematch":"True","price":0.5}""",
                """appsflyer gpy_new-game x {"round":"3","rematch":"True","price":"0.5"}""",
            ],
            Journal().Where(line => line.Contains("gpy_")));
    }

    [Fact]
    public void Revenue_reaches_every_tracker_that_takes_it()
    {
        ServiceProvider.GetEventTagger().TagRevenueEvent(RevenueProperties.With("coins", 2, 1.5, "receipt", "signature"));

        // Names and keys differ by tracker, firebase has no line, and the receipt and signature
        // are in none of them.
        Assert.Equal(
            [
                """amplitude revenue {"product":"coins","quantity":2,"price":1.5}""",
                """fabric purchase {"quantity":2,"item":"coins","price":1.5}""",
                """appsflyer af_purchase {"af_content_id":"coins","af_revenue":"1.5","af_quantity":"2"}""",
            ],
            Journal().Where(line => line.Contains("coins")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ damaged")]
    public void A_send_once_event_is_remembered_across_runs(string stored)
    {
        // An empty string, a JSON null and broken JSON must all count as "nothing sent yet"
        // instead of stopping the listener.
        App.Prefs.SetString("eventKeyRepository", stored);
        var tracker = new Tracker("tracker");
        var once = Zandrel.Core.Events.Infrastructure.Analytics.AnalyticEvent.With(AnalyticType.UA, "first", tagOnlyOnce: true);

        // Each run gets a new listener and repository, so only App.Prefs can carry the key over.
        // The event is published four times in all, twice per run, and must arrive once.
        for (var run = 0; run < 2; run++)
            new AnalyticsEventListener(Observable.Repeat<Event>(once, 2), EventTagger.With(tracker), new AnalyticKeysRepository()).Initialize();

        Assert.Equal(["ua_first"], tracker.Keys);
    }

    internal static List<string> Journal()
    {
        // FileShare.ReadWrite lets the journal be opened even while a writer still holds it.
        using var reader = new StreamReader(
            File.Open(Path.Combine(App.DataFolder, TrackerJournal.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return
        [
            .. from line in reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
               let entry = JsonNode.Parse(line)!
               select $"{entry["tracker"]} {entry["name"]} {entry["values"]!.ToJsonString()}",
        ];
    }

    private sealed class Tracker(string id) : TrackerAdapter(id)
    {
        public bool Fails { get; init; }

        public new List<string> Keys { get; } = [];

        public List<Properties> Users { get; } = [];

        public override void TagEvent(string eventKey, Properties properties) => Receive(Keys, eventKey);

        public override void UpdateUserInfo(UserInfo user) => Receive(Users, user.Properties);

        /// <summary>
        /// The throw happens while the argument is evaluated, so a failing tracker records nothing.
        /// The test of failures looks for this message in the log.
        /// </summary>
        private void Receive<T>(List<T> received, T value) => received.Add(Fails ? throw new IOException($"{Id} is down") : value);
    }
}
