/*
 * Plays through the collections tab: winning items by levelling up, turning the pager, filling the
 * progress bar and starting matches from the tab. A test starts its own TestGame, moves it on with
 * clicks, drags and ReachLevel, and reads the outcome from views, published events and stored
 * marks. The views animate, so the seconds given to Run and the order of waits are part of what is
 * tested. Handlers are attached to the pager or bar before the action, because their events are
 * not repeated for late listeners.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.Collectibles;
using Zandrel.Core.Progressions;
using Zandrel.Presentation.Modules.Collectibles;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;

namespace Quiddlet.Game.Tests.Collections;

public sealed class CollectionsFlowTests
{
    /// <summary>
    /// Both values of the setting have to give the same outcome.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_up_opens_the_collections_and_shows_the_item_once(bool collectionsEnabled)
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["CollectionsEnabled"] = collectionsEnabled } });
        game.Await(ServiceProvider.Sync().Synchronize().AsSingleUnit());

        foreach (var (level, name) in new[] { (2, "Crystal Ball"), (3, "Moon Cards") })
        {
            game.OpenMissions().ReachLevel(level).Click("Back").Until<WinItemPopupView>().Until(name).Snapshot($"won-item-{level}", 1);
            game.Click("Continue").Click("PlayTab").UntilGone<CollectionsView>();
        }

        // Item numbers run two behind the level: level 2 wins FortuneTeller_0 and level 3 wins
        // FortuneTeller_1.
        Assert.Equal(["FortuneTeller_0", "FortuneTeller_1"], game.Published("item_won").Select(won => won.Parameters!["item_id"]));
        // Six more seconds on the tab bring no popup, because both items have been shown already.
        Assert.False(game.Click("CollectionsTab").Run(6).Shows<WinItemPopupView>());
    }

    /// <summary>
    /// Level 2 wins the first item of the first collection and gets one second. Level 6 wins its
    /// fifth and last item and gets 2.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 2.5)]
    public void A_won_item_waits_only_for_the_pager_to_come_to_rest(int level, double seconds)
    {
        using var game = TestGame.SignedIn().Click("CollectionsTab").Run(1);
        ServiceProvider.CollectionMarks().SetScrollLevel(1);
        game.Click("PlayTab").UntilGone<CollectionsView>().OpenMissions().ReachLevel(level).Click("Back").Until<CollectionsView>();

        Assert.True(game.Run(seconds).Shows<WinItemPopupView>());
        Assert.True(game.Find<CollectionScroll>().IsAtRest);
    }

    [Fact]
    public void The_wheel_turns_the_pager_and_the_tab_follows_the_language()
    {
        using var game = TestGame.SignedIn().Click("CollectionsTab").Run(1);
        var centred = new List<CollectionId>();
        game.Find<CollectionScroll>().ItemCentered += centred.Add;

        game.Wheel(game.Find<CollectionScroll>(), -1).Run(0.5);
        ServiceProvider.TranslatorService().SetLanguage("de");
        game.Until("Wahrsagerzelt");

        // The wheel centres the second collection. The change of language then brings the first
        // one back to the centre, which is reported as well.
        Assert.Equal([CollectionId.GrabASnack, CollectionId.FortuneTeller], centred);
    }

    [Fact]
    public void Each_level_up_to_sixteen_wins_the_next_item_and_a_logout_drops_the_waiting_one()
    {
        // Level 18 lies beyond the last item on purpose: levels 2 to 16 win fifteen items, and the
        // two levels after them must win nothing.
        using var game = TestGame.SignedIn().ReachLevel(18);

        var won = game.Published("item_won").Select(report => report.Parameters!).ToList();
        string[] collections = ["FortuneTeller", "GrabASnack", "Farm"];
        // Each collection holds five items, so item 7 is collections[1] with index 2, which gives
        // GrabASnack_2.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => $"{collections[i / 5]}_{i % 5}"), won.Select(report => report["item_id"]));
        // The flag is compared as text in either casing, so it may be published as a bool or as a
        // string. It is set on the last item of each five.
        Assert.Equal([4, 9, 14], won.Index().Where(each => $"{each.Item["collection_finished"]}" is "True" or "true").Select(each => each.Index));
        // The item of level 16 is still waiting to be shown, and the logout has to clear it so
        // that it isn't left for whoever signs in next.
        Assert.Equal(16, ServiceProvider.WonCollectibleItemRepository().Get().Value.Level);

        game.Await(ActionsProvider.GetLogoutAction().Execute());
        Assert.False(ServiceProvider.WonCollectibleItemRepository().Get().HasValue);
    }

    [Fact]
    public void The_pager_turns_by_button_and_by_swipe_and_stops_at_its_ends()
    {
        using var game = TestGame.SignedIn().Click("CollectionsTab").Until("Fortune Teller").Snapshot("collections-new", 5);
        var pager = game.Find<CollectionScroll>();
        var centred = new List<CollectionId>();
        pager.ItemCentered += centred.Add;
        Assert.False(game.Shows("PreviousCollection"));

        // Neither drag turns a page: the first pulls towards a page before the first one, and the
        // second is too short. The half seconds let the pager spring back before the check.
        game.Drag(pager, new(200, 0)).Run(0.5).Drag(pager, new(-40, 0)).Run(0.5);
        Assert.Empty(centred);
        // From the first page, the 150 swipe reaches GrabASnack, the button reaches Farm and the
        // 700 swipe reaches ComingSoon, the last page, where the next button disappears.
        game.Drag(pager, new(-150, 0)).Snapshot("collections-locked").Click("NextCollection").Run(0.5).Drag(pager, new(-700, 0)).Snapshot("collections-soon");
        Assert.False(game.Shows("NextCollection"));
        game.Click("PreviousCollection").Run(0.5);

        Assert.Equal([CollectionId.GrabASnack, CollectionId.Farm, CollectionId.ComingSoon, CollectionId.Farm], centred);
    }

    [Fact]
    public void The_bar_fills_across_level_ups_and_stops_at_its_target()
    {
        // With three levels in all, the bar has an end to stop at. The wait for "0 / 3" makes sure
        // the bar is filled in before handlers are attached.
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["LevelCount"] = "3" } }).Click("CollectionsTab").Until("0 / 3").Run(0.5);
        var bar = game.Find<CollectionProgressBar>();
        var (levelUps, shown) = (new List<int>(), new List<string>());
        bar.LevelUp += level => levelUps.Add(level.Number);
        bar.LevelUpdated += _ => shown.Add(bar.XpText.Text);

        // 100 is far more than the levels take, so the bar has to pass levels 2 and 3 and then
        // stop at "4 / 5" instead of running on.
        ServiceProvider.ProgressionService().AddExperience(100);
        bar.Show(CollectionId.FortuneTeller);
        game.Run(4);

        Assert.Equal([2, 3], levelUps);
        // Distinct drops repeated reports of the same text, so this counts the steps a player can
        // see and not the events.
        Assert.Equal(12, shown.Distinct().Count());
        Assert.Equal("4 / 5", shown[^1]);
    }

    [Fact]
    public void A_collection_browsed_to_during_a_fill_starts_the_fill_again_from_what_was_last_stored()
    {
        using var game = TestGame.SignedIn(new() { Locale = "de" }).Click("CollectionsTab").Until("0 / 3").Run(0.5);
        var (bar, marks) = (game.Find<CollectionProgressBar>(), ServiceProvider.CollectionMarks());
        var (levelUps, settled) = (new List<int>(), new List<CollectionId>());
        bar.LevelUp += level => levelUps.Add(level.Number);
        bar.Settled += settled.Add;
        // This level is far from those the test reaches, so a GetBarLevel that merely handed its
        // argument back would fail the comparisons below.
        var nowhere = new Level(99, 99, 99);

        // Level 1 takes 3 experience, so 5 crosses into level 2 and leaves "2 / 4".
        ServiceProvider.ProgressionService().AddExperience(5);
        bar.Show(CollectionId.FortuneTeller);
        // Waiting for the event instead of a fixed time catches the bar in the middle of its fill,
        // right at the level-up.
        game.Until(() => levelUps.Count == 1);
        Assert.Equal("3 / 3", bar.XpText.Text);

        // The running fill stops unstored and without its end; the new one starts at the level and collection last stored.
        bar.Show(CollectionId.GrabASnack);
        Assert.Equal(("0 / 3", "Wahrsagerzelt"), (bar.XpText.Text, bar.DefaultNameText.Text));
        // No settling time here, or the new fill would move on before the stored level is checked.
        game.Snapshot("collections-fill-again-de", settleSeconds: 0);
        Assert.Equal((1, 0), marks.GetBarLevel(nowhere));
        game.Run(0.3);
        Assert.Equal("0 / 3", bar.XpText.Text);
        Assert.Equal([2], levelUps);
        Assert.Empty(settled);

        game.Run(3);
        // The second 2 is the same level-up passed again by the new fill. Settled is raised once,
        // for the collection browsed to, since the first fill never reached its end.
        Assert.Equal([2, 2], levelUps);
        Assert.Equal(("2 / 4", "Imbissbude"), (bar.XpText.Text, bar.LockedNameText.Text));
        Assert.True(bar.LockedNameText.Object.ActiveInHierarchy);
        Assert.False(bar.DefaultNameText.Object.ActiveInHierarchy);
        Assert.Equal([CollectionId.GrabASnack], settled);
        Assert.Equal((2, 2), marks.GetBarLevel(nowhere));
    }

    [Fact]
    public void The_pager_moves_on_to_a_newly_reached_collection_and_reveals_it()
    {
        using var game = TestGame.SignedIn(new() { Locale = "de" });
        var marks = ServiceProvider.CollectionMarks();
        // A stored scroll level far below 14 gives the pager newly reached collections to move
        // through when the tab opens.
        marks.SetScrollLevel(1);
        game.ReachLevel(14).Click("CollectionsTab").Until("Wahrsagerzelt").Until<WinItemPopupView>().Click("Continue");
        game.Until("Bauernhof").Snapshot("collections-farm-de", 3);

        Assert.Equal(11, marks.GetScrollLevel(0));
        // Level 14 wins the thirteenth item, Farm_2, so the first three Farm items are open and
        // the last two still locked. The scroll level checked above, 11, is the one that wins
        // GrabASnack_4 and completes the collection before Farm.
        Assert.Equal([false, false, false, true, true], Enumerable.Range(0, 5).Select(index => marks.WasLocked(CollectionId.Farm, index)));

        game.Click("Farm_2").Click("PreviousCollection").Snapshot("collections-snack-de", 3);
        Assert.Equal(2, Assert.Single(game.Published("collectible_item_clicked")).Parameters!["item_index"]);
        // The smaller, wider window checks the layout on a running screen, and the two steps let
        // it take the new size.
        game.Host.SetWindowSize(720, 960);
        game.Step(2).Click("PreviousCollection").Snapshot("collections-fortune-de", 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Single_player_opens_its_lobby_or_gives_up_when_no_riddle_comes(bool hasRiddles)
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["ForceSinglePlayer"] = true } });
        game.Click("CollectionsTab").Click("CollectionsNewGame").Run(1);
        // Riddles are loaded only while this subscription lives. In the other case it is null,
        // which `using` accepts, and the game has none to offer.
        using var reloader = hasRiddles ? ServiceProvider.Riddle().StartRiddlesReLoader().Subscribe() : null;

        // Waiting for either outcome lets a wrong one fail at the assertion below instead of
        // running into the wait's limit.
        game.Click(game.Find<GameModesPopupView>().SinglePlayerButton).Until(() => game.Shows<SinglePlayerHomeView>() || game.Shows("Oops!"));

        Assert.Equal(hasRiddles, game.Shows<SinglePlayerHomeView>());
        Assert.Equal(hasRiddles ? 1 : 0, game.Published("new_game").Count);
    }

    [Fact]
    public void Characters_walk_in_and_are_removed_when_they_leave()
    {
        using var game = TestGame.SignedIn().Click("CollectionsTab").Run(1);
        var walker = game.Find<RandomWalkingCharacter>().Object;
        var start = walker.Position;

        game.Run(1);
        // A character may walk either way, so the distance covered in one second is taken without
        // its sign.
        Assert.InRange(Math.Abs(walker.Position.X - start.X), 80, 160);
        // Moves the walker far outside the view, where it has to be destroyed. The half minute
        // that follows also shows that new arrivals don't pile up beyond four.
        walker.Position = start with { X = -1000 };
        Assert.True(game.Step(2).Run(30).All<RandomWalkingCharacter>().Count() <= 4 && walker.IsDestroyed);
    }

    [Fact]
    public void The_collection_tutorial_comes_before_the_won_item_and_a_match_starts_from_the_tab()
    {
        using var game = TestGame.SignedIn(new() { FirstMatchTutorial = true }).Until<FirstMatchTutorialView>();
        game.Find<FirstMatchTutorialView>().Close();
        game.ReachLevel(2).Click("CollectionsTab").Until<CollectionTutorialView>().Snapshot("collections-tutorial");
        // ReachLevel(2) has won an item, but its popup has to hold back while the tutorial is
        // open.
        Assert.False(game.Shows<WinItemPopupView>());

        game.AcceptAnyWonItem().Click("CollectionsTab").Click("CollectionsNewGame").Run(1);
        game.Click(game.Find<GameModesPopupView>().GetGameModeTutorialsButtons()[0]).Until<CartridgeView>();
    }

    [Fact]
    public void A_match_opened_another_way_while_the_tab_waited_for_its_loading_screen_stays_on_show()
    {
        using var game = TestGame.SignedIn().Click("CollectionsTab").Run(1);
        var collections = game.Find<CollectionsView>();
        game.Click("PlayTab").Run(1).StartMatch();

        // Calls the navigation directly, as if the tab's wait had ended only after the other match
        // had opened. The view was fetched before the tab was left, and the match on show must
        // stay active.
        collections.NavigateToCartridge(Maybe<IMatchStatus>.None, GameMode.ZIDEDER);

        Assert.True(game.Run(1).IsWheelWaiting);
        Assert.True(game.Find<CartridgeView>().Object.ActiveInHierarchy);
    }
}
