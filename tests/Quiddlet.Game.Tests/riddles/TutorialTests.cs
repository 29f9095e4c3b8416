/*
 * Covers the tutorial overlays: when a phase is due, how stages advance, how a highlighted button
 * is lifted above the overlay, and what Escape does. Open puts an overlay on the main navigator,
 * Initialize then gives it callbacks and a number of stages, and the tests step through it by
 * clicking Next. Two tests let the game open the tips itself, because there the screen underneath
 * takes part in handling the key. The short runs between clicks give the stage animations time to
 * pass.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Progressions;
using Zandrel.Core.Tutorial;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_tutorial_shows_at_the_first_visit_of_a_beginner_only(int level, bool shows)
    {
        using var game = TestGame.SignedIn();
        var (progress, progression) = (ServiceProvider.TutorialProgressService(), ServiceProvider.ProgressionService());
        var phase = new FTUETutorialPhase(FTUETutorialTypes.FirstTrinket, progress, progression, 1);
        progression.SetCurrent(new Level(level, 0, 100));
        // A visit counts itself before it asks, in that order, so the first visit is judged with a
        // count of one.
        bool Visit()
        {
            phase.Hit();
            return phase.ShouldShow(checkLevel: true);
        }

        // Level 4 gives true and then false, level 5 gives false twice. Both visits are counted
        // either way, so the stored number is 2 even where nothing was shown.
        Assert.Equal([shows, false], [Visit(), Visit()]);
        Assert.Equal(2, App.Prefs.GetInt($"{game.UserId}.Zandrel.Tutorial.Shown.FirstTrinket", 0));
        progress.ClearAllFTUE();
        // Clearing resets the visits but not the level, so the tip returns at level 4 and stays
        // away at level 5.
        Assert.Equal(shows, Visit());
    }

    [Fact]
    public void The_last_stage_lifts_a_button_that_can_be_clicked_and_puts_it_back()
    {
        using var game = TestGame.SignedIn();
        var (left, play) = (IconButton("target", Palette.Panel), Button("TID_accept", Palette.Main).Grow());
        var row = HStack(left, play, IconButton("gift", Palette.Panel)).DockBottom(170, 220, Gutter).Under(CanvasUtilities.GetOrInstantiateScreenCanvas());
        // Two steps let the layout settle, since the positions measured here are the reference for
        // both later comparisons.
        var places = Places(game.Step(2));
        var (watched, closed) = (0, 0);

        var tutorial = Open<FirstMatchTutorialView>();
        // Of the three stages, numbered from 0, only the last one lifts the play button out of its
        // row.
        tutorial.Initialize(() => watched++, () => closed++, 3, new() { [2] = [play.Object] });
        // Closing hangs on the lifted button itself, so the overlay can go away later only if the
        // click really reaches the button above it.
        play.Clicked += tutorial.Close;
        game.Snapshot("tutorial-first").Click("Next").Run(0.4).Click("Next").Snapshot("tutorial-last");

        Assert.Equal((1, 0), (watched, closed));
        // The button now belongs to the overlay but must not have moved on screen, nor may its
        // neighbour have spread into the gap it left.
        Assert.Equal(places, Places(game));
        game.Click(play).UntilGone<FirstMatchTutorialView>().Step(2);

        Assert.Equal((1, 1, 3), (watched, closed, game.Published("show_dialog").Count));
        // Back in the row as the second of three children: appending it at the end would keep the
        // count but swap it with the gift button.
        Assert.Equal((3, play.Object), (row.Object.Children.Count, row.Object.Children[1]));
        Assert.Equal(places, Places(game));

        (Rect, Rect) Places(TestGame _) => (left.Object.WorldBounds, play.Object.WorldBounds);
    }

    [Fact]
    public void Every_stage_of_every_overlay_has_a_text_of_its_own()
    {
        using var game = TestGame.SignedIn(new() { Locale = "de-DE" });
        (Func<FTUETutorialView> Open, int Stages)[] overlays =
        [
            (Open<FirstMatchTutorialView>, 3),
            (Open<CollectionTutorialView>, 4),
            (() => Open<FirstInstantMatchTutorialView>().WithOpponentName("Bruno"), 2),
            (Open<FirstTrinketTutorialView>, 2),
            (Open<FirstTrinketWonTutorialView>, 2),
        ];
        var texts = new List<string>();

        foreach (var (open, stages) in overlays)
        {
            var tutorial = open();
            tutorial.Initialize(() => { }, stages);
            for (var stage = 0; stage < stages; stage++)
            {
                texts.Add(tutorial.Object.GetInChildren<ParameterizedLocalizedText>()!.TextComponent.Text);
                // Also clicked on the last stage, where the overlays differ in what happens.
                game.Click(tutorial.Object.Find("Next")!);
            }

            // Next on the last stage closes only the collections overlay; the other four are still
            // showing half a second later. The Close that follows is called on all five, so it
            // also has to cope with one that is already gone.
            Assert.Equal(tutorial is CollectionTutorialView, !game.Run(0.5).Shows<FTUETutorialView>());
            tutorial.Close();
            game.UntilGone<FTUETutorialView>();
        }

        // The stages add up to 13 texts. A key left untranslated would contain TID, and a
        // parameter left unfilled, such as the opponent's name, would leave its braces.
        Assert.Distinct(texts);
        Assert.All(texts, text => Assert.DoesNotMatch("TID|[{}]", text));
    }

    /// <summary>The collections tip as a new player meets it, at each stage. The key does nothing to the screen under it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Escape_closes_the_collections_tip_and_only_that(int stage)
    {
        using var game = TestGame.SignedIn(new() { FirstMatchTutorial = true }).Until<FirstMatchTutorialView>();
        game.Find<FirstMatchTutorialView>().Close();
        game.UntilGone<FTUETutorialView>().ReachLevel(2).Click("CollectionsTab");
        var tutorial = game.Find<CollectionTutorialView>();
        for (var next = 0; next < stage; next++)
            game.Click(tutorial.Object.Find("Next")!).Run(0.5);
        // The collections tip has four stages, so index 3 is the last.
        Assert.Equal(stage == 3, tutorial.IsLastStage());

        // The item popup was waiting behind the tip and appears once the tip is gone.
        game.Press(Key.Escape).UntilGone<FTUETutorialView>().Until<WinItemPopupView>();

        // The tab is unchanged and no dialog asks about quitting, so the key was used up by the
        // tip.
        Assert.Equal(QuiddletTabBar.CollectibleViewIndex, game.Find<QuiddletTabBar>().CurrentTab);
        Assert.False(game.Shows<DefaultPopupView>());
    }

    [Fact]
    public void Escape_closes_every_overlay_at_any_stage()
    {
        using var game = TestGame.SignedIn();
        Func<FTUETutorialView>[] overlays =
        [
            Open<FirstMatchTutorialView>, Open<CollectionTutorialView>, () => Open<FirstInstantMatchTutorialView>().WithOpponentName("Bruno"),
            Open<FirstTrinketTutorialView>, Open<FirstTrinketWonTutorialView>,
        ];

        foreach (var (index, open) in overlays.Index())
        {
            // Declared inside the loop, so each callback sets the flag of its own overlay.
            var (tutorial, closed) = (open(), false);
            tutorial.Initialize(() => { }, () => closed = true, 3, []);
            // The index modulo 3 gives 0, 1, 2, 0 and 1 clicks, which spreads the five overlays
            // over all three stages.
            for (var next = 0; next < index % 3; next++)
                game.Run(0.3).Click(tutorial.Object.Find("Next")!);

            game.Run(0.5).Press(Key.Escape).UntilGone<FTUETutorialView>();
            Assert.True(closed);
        }
    }

    /// <summary>The home screen keeps the back key under its tips before a first match: it asks whether to quit, and the tip stays.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Escape_on_a_home_tip_before_a_first_match_asks_whether_to_quit(int stage)
    {
        using var game = TestGame.SignedIn(new() { FirstMatchTutorial = true });
        var tutorial = game.Until<FirstMatchTutorialView>().Find<FirstMatchTutorialView>();
        for (var next = 0; next < stage; next++)
            game.Run(0.5).Click(tutorial.Object.Find("Next")!);
        Assert.Equal(stage == 2, tutorial.IsLastStage());

        // The text is awaited rather than the popup's type, because only the text shows that the
        // question is about quitting.
        game.Run(0.5).Press(Key.Escape).Until("Do you want to quit the game?");

        Assert.True(game.Shows<FirstMatchTutorialView>());
    }

    /// <summary>
    /// The instance may be one created earlier, so a test calls Initialize after each opening to
    /// set its callbacks and stages. T is returned as itself, which lets a caller chain members of
    /// the concrete overlay.
    /// </summary>
    private static T Open<T>()
        where T : FTUETutorialView =>
        NavigationService.GetOrCreateInstance<T>().Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
}
