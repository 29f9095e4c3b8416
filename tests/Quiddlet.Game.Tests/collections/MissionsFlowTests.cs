/*
 * Tests the missions screen from progress and claiming to discarding, together with the storage
 * and texts behind it. Progress comes either from playing a match or from publishing a goal's
 * event straight to the missions service. `game.Requests` gives the tests a hold on the server
 * traffic: they set a reply to provoke an error, or read what was posted. Where a test needs a
 * particular mission, DiscardUntil draws until it turns up, before the screen is opened.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.Missions.Domain;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Mission = Zandrel.Core.Missions.Domain.Mission;

namespace Quiddlet.Game.Tests.Collections;

public sealed class MissionsFlowTests
{
    /// <summary>
    /// Asks the repository anew on every access, so a test that compares before and after has to
    /// copy the list first.
    /// </summary>
    private static IEnumerable<Mission> Stored => ServiceProvider.MissionsRepository().Get();

    [Fact]
    public void Playing_completes_a_mission_whose_reward_is_paid_once()
    {
        using var game = TestGame.SignedIn();
        DiscardUntil(game, MissionTier.GOLD, "win_match");
        game.StartMatch().WinMatch().LeaveResult().Until(() => game.Find<MissionsButtonView>().Badge.ActiveInHierarchy).Snapshot("missions-badge");
        // The purse is read after the match and before the claim, so coins gained by winning don't
        // blur the 150 of the reward.
        var coins = game.Await(ServiceProvider.WalletService().GetWallet()).Coins;

        game.OpenMissions().Snapshot("missions-complete");
        // The match may complete other missions too, so the row is picked by its reward.
        var claim = game.All<CompleteMissionView>().Single(row => row.MissionRewardView.RewardText.Text == "X150").ClaimButton;
        // The second click lands on the same spot straight after the first, as a double click
        // would. One reward request and one claim event show that it paid nothing extra.
        game.Click(claim).ClickAt(claim.Object.WorldBounds.Center).Until<WaitingMissionView>().Snapshot("missions-claimed");

        Assert.Single(game.Requests.Post("/reward"));
        Assert.Single(game.Published("mission_claim"));
        Assert.Single(game.Published("mission_completed"), report => Equals(report.Parameters!["id"], "win_match"));
        // Skipping ten minutes ends the wait for the next mission. The relaunch then shows that
        // the coins were kept and not just displayed.
        game.Skip(TimeSpan.FromMinutes(10)).UntilGone<WaitingMissionView>().Click("Back").UntilHud(coins + 150);
        game.Relaunch().SignIn().UntilHud(coins + 150);
    }

    [Fact]
    public void A_failed_claim_can_be_repeated_and_trinkets_are_paid_as_experience()
    {
        using var game = TestGame.SignedIn();
        DiscardUntil(game, MissionTier.BRONZE, "start_matches");
        var goal = Stored.Single(mission => mission.MissionId == "start_matches").Goal;
        for (var i = 0; i < goal.Target; i++)
            game.Await(ServiceProvider.MissionsApi().PublishEvent(goal.IncrementProgressEvent));

        // An empty object can't be read as a reward, so the claim fails. The experience must still
        // be 0 afterwards, and Restore has to come before the second try.
        game.OpenMissions().Requests.Reply("/reward", "{}");
        game.Click("Claim").Until("Oops!").UntilGone<SpinnerLoadingView>().Click("Confirm").UntilGone<DefaultPopupView>();
        Assert.Equal(0, ServiceProvider.ProgressionService().Current.Xp);
        game.Requests.Restore();
        // The second try goes through the Enter key, which has to work again once the error popup
        // has closed.
        game.Run(0.5).Press(Key.Enter).Until<WaitingMissionView>();

        Assert.Equal(1, ServiceProvider.ProgressionService().Current.Xp);
        game.Relaunch().SignIn();
        Assert.Equal(1, ServiceProvider.ProgressionService().Current.Xp);
    }

    [Fact]
    public void Escape_closes_an_open_tip_before_the_screen()
    {
        using var game = TestGame.SignedIn().OpenMissions().Click("Help");
        // Each mission row has a tip of its own, so the one that was opened is found by its active
        // state.
        var tip = game.All<ActiveMissionView>().Single(row => row.Tooltip.Object.ActiveSelf).Tooltip;

        game.Press(Key.Escape).Run(0.5);
        Assert.False(tip.Object.ActiveSelf);
        Assert.True(game.Shows<MissionsContainerView>());

        game.Press(Key.Escape).UntilGone<MissionsContainerView>();
    }

    [Fact]
    public void Return_claims_the_finished_mission_on_top_first()
    {
        using var game = TestGame.SignedIn();
        // The goals are copied before any event is published, so the loop doesn't depend on
        // missions that change as they progress.
        foreach (var goal in game.Await(ActionsProvider.GetMissions().Execute()).Select(mission => mission.Goal).ToList())
        {
            for (var i = 0; i < goal.Target; i++)
                game.Await(ServiceProvider.MissionsApi().PublishEvent(goal.IncrementProgressEvent));
        }

        game.OpenMissions().Until(() => game.All<CompleteMissionView>().Count() == 3).Run(0.5);
        // World coordinates grow upwards, so descending order runs from the top row down. The
        // order is taken before the claim, to be compared with the row that changes.
        var rowsDown = game.All<MissionView>().OrderByDescending(row => row.Object.WorldBounds.Max.Y).ToList();
        game.Press(Key.Enter).Until<WaitingMissionView>();

        Assert.Equal(0, rowsDown.IndexOf(game.Find<WaitingMissionView>().Object.GetInParents<MissionView>()!));
    }

    [Fact]
    public void A_discard_brings_another_mission_and_a_cancelled_one_does_not()
    {
        using var game = TestGame.SignedIn().OpenMissions();
        var before = Stored.Select(mission => mission.MissionId).ToList();

        // The discard popup has to be gone before the next click on "Discard", or that click could
        // meet a popup still closing.
        game.Click("Discard").Click("Cancel").UntilGone<MissionDiscardPopupView>();
        Assert.Empty(game.Requests.Post("/discard"));
        game.Click("Discard").Until<MissionDiscardPopupView>().Click("Confirm").Until(() => game.Published("mission_dismissed").Count == 1);

        Assert.Equal(3, game.UntilGone<SpinnerLoadingView>().All<ActiveMissionView>().Count());
        // Exactly one id is new, so the other two missions were left alone.
        Assert.Single(Stored, mission => !before.Contains(mission.MissionId));
    }

    [Fact]
    public void An_unreadable_reply_closes_the_spinner_and_shows_an_error()
    {
        using var game = TestGame.SignedIn().OpenMissions();
        game.Requests.Reply("/discard", "{}");
        // The error popup and the discard popup both have a "Confirm" button. Waiting until the
        // discard popup is gone makes sure the next click presses the one of the error.
        game.Click("Discard").Click("Confirm").Until("Oops!").UntilGone<SpinnerLoadingView>().UntilGone<MissionDiscardPopupView>();
        game.Click("Confirm").UntilGone<DefaultPopupView>().Click("Back").Until(() => game.Find<MissionsButtonView>().Button.Interactable);

        game.Requests.Reply("/missions", "{}");
        game.Click("MissionsButton").Until("Oops!");
        Assert.False(game.Find<MissionsContainerView>().SpinnerAnimation.ActiveSelf);
    }

    [Fact]
    public void Only_counted_events_are_posted_with_their_values_as_texts_and_without_nulls()
    {
        using var game = TestGame.SignedIn().OpenMissions();
        var counted = Stored.First().Goal.IncrementProgressEvent.EventId;

        // This event goes first, so if it were posted too, the Single below would find two
        // requests or the wrong body.
        EventsProvider.NotifyEvent().Execute(new Event("uncounted", []));
        EventsProvider.NotifyEvent().Execute(new Event(counted, new() { ["Tile"] = 5, ["rival"] = null, ["bot"] = true }));
        game.Until(() => game.Requests.Post("/missions/events").Count > 0);

        // With three dollar signs, single braces stay plain JSON and only triple ones insert a
        // value. The number 5 arrives as "5", true as "True", and the null rival is left out.
        Assert.Equal($$$"""{"id":"{{{counted}}}","parameters":{"Tile":"5","bot":"True"}}""", Assert.Single(game.Requests.Post("/missions/events")).Body);
    }

    [Fact]
    public void Stored_missions_are_read_back_and_damaged_ones_fail_only_once()
    {
        using var game = TestGame.SignedIn().OpenMissions();
        var store = ServiceProvider.MissionsRepository();
        var before = Stored.Select(mission => (mission.UserMissionProgressId, mission.Tier, mission.StartTime, mission.Goal.Target)).ToList();
        game.Await(store.Initialize().AsSingleUnit());
        Assert.Equal(before, Stored.Select(mission => (mission.UserMissionProgressId, mission.Tier, mission.StartTime, mission.Goal.Target)));

        // Cut-off JSON makes the first Initialize throw. The second succeeds with an empty list,
        // so damaged data can't block the player again and again.
        ServiceProvider.PlayerPrefs().Set($"InProgressMissions_{game.UserId}", "[{");
        Assert.Equal("InitializeMissionsRepository", Assert.Throws<InitializationException>(() => game.Await(store.Initialize())).Placement);
        game.Await(store.Initialize().AsSingleUnit());
        Assert.Empty(Stored);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("pt")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void Every_mission_of_the_server_has_texts_that_fit(string language)
    {
        using var game = TestGame.SignedIn(new() { Locale = language }).OpenMissions().Click("Help").Snapshot($"missions-{language}");
        var (screen, row, seen) = (game.Find<MissionsContainerView>(), game.Find<MissionView>(), new HashSet<string>());
        // Takes the three tiers in turn and discards a mission of each to draw another. Repeats
        // are expected, so the loop runs until all 17 have been seen, with 120 draws as its limit.
        for (var draw = 0; draw < 120 && seen.Count < 17; draw++)
        {
            var mission = game.Await(ActionsProvider.DiscardMission().Execute(Stored.First(each => (int)each.Tier == draw % 3)));
            if (!seen.Add(mission.MissionId))
                continue;

            // Puts the drawn mission into the same row each time, so its texts are measured in the
            // real layout. A label that contains "TID" still shows a text's id.
            row.Initialize(mission, screen);
            Assert.DoesNotContain(game.Run(0.3).Labels, label => label.IsCut || label.Text.Contains("TID") || label.Text.Contains('@'));
        }

        Assert.Equal(17, seen.Count);
        game.Host.SetWindowSize(720, 960);
        game.Snapshot($"missions-{language}-wide");
    }

    /// <summary>
    /// Discards the tier's mission until the wanted one is dealt. Each discard returns the
    /// replacement, which is the next to be discarded. The id has to be one that these draws can
    /// bring, since the loop ends on nothing else.
    /// </summary>
    private static void DiscardUntil(TestGame game, MissionTier tier, string missionId)
    {
        var mission = game.Await(ActionsProvider.GetMissions().Execute()).Single(each => each.Tier == tier);
        while (mission.MissionId != missionId)
            mission = game.Await(ActionsProvider.DiscardMission().Execute(mission));
    }
}
