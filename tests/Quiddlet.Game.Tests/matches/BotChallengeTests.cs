/*
 * Checks when a bot challenge pops up on the home screen and what accepting it, rejecting it or
 * being unable to play it leaves behind. Tests of a scheduled challenge start from Scheduled,
 * which stores the schedule and launches the game again. The two tests of a remembered match write
 * its id to BotMatchRepository and switch tabs, so that the home screen looks at it anew. Outcomes
 * are read from the popup, the stored preferences, the published events and the recorded requests.
 */
using Zandrel.Cartridges;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;

namespace Quiddlet.Game.Tests.Matches;

public sealed class BotChallengeTests
{
    private const string LongAgo = "2001-01-01 00:00:00";

    [Fact]
    public void A_due_challenge_is_started_offered_once_and_costs_nothing_when_put_off()
    {
        using var game = Scheduled("bot-hazel", LongAgo);

        game.Until<BotChallengePopupView>().Snapshot("bot-challenge");
        Assert.Contains(game.Texts, text => text.StartsWith("<b>Hazel</b>", StringComparison.Ordinal));
        // Leaving the home tab and coming back gives the popup a second chance to appear, which
        // the next assertion rules out.
        game.Click("Reject").Click("CollectionsTab").Run(1).Click("PlayTab").Until("Hazel").Run(1);

        Assert.False(game.Shows<BotChallengePopupView>());
        Assert.Equal(false, Assert.Single(game.Published("bot_challenge_accepted")).Parameters!["success"]);
        Assert.True(ServiceProvider.PlayerPrefs().IsAutomaticBotMatch(Assert.Single(ServiceProvider.GetMatches().Execute()).Id));
        Assert.Empty(game.Requests.Post("/lives"));
    }

    [Fact]
    public void Accepting_twice_opens_the_match_once()
    {
        using var game = Scheduled("bot-hazel", LongAgo);
        var accept = game.Find("Accept").Get<Button>()!;

        game.Run(0.5);
        // Clicks the button itself, with no frame between the two, so the second click lands
        // before the game can react to the first in a later frame.
        accept.Click();
        accept.Click();
        game.Until<CartridgeView>().Run(1);

        Assert.Single(game.Requests.Post("/lives"));
    }

    [Theory]
    [InlineData("bot-hazel", "2999-01-01 00:00:00")]
    [InlineData("bot-hazel", "yesterday")]
    [InlineData("bot-retired", LongAgo)]
    [InlineData("", LongAgo)]
    public void A_challenge_that_is_not_due_or_cannot_be_played_starts_nothing_and_lets_the_player_in(string botId, string time)
    {
        using var game = Scheduled(botId, time).Run(1);

        Assert.Empty(ServiceProvider.GetMatches().Execute());
        Assert.True(Input.IsReachable(game.Find("TID_new_game")));
        // A time still ahead must stay stored, and the others must not: for "2999-01-01 00:00:00"
        // both sides are true, for "yesterday" both are false.
        Assert.Equal(
            time.StartsWith("2999", StringComparison.Ordinal), ServiceProvider.PlayerPrefs().GetString(game.UserId + "_ScheduledBotNotiTime") == time);
    }

    [Theory]
    [InlineData("SPRING-PROMO")]
    [InlineData("QDX-ABC-TRIVIA")]
    public void A_campaign_name_without_a_number_keeps_the_popups_after_the_load(string campaign)
    {
        using var game = Scheduled("bot-hazel", LongAgo, campaign);

        game.Until<BotChallengePopupView>();
        Assert.Empty(game.Published("legacy_user_shown"));
    }

    [Fact]
    public void A_remembered_match_that_the_list_lacks_is_forgotten()
    {
        using var game = TestGame.SignedIn();
        ServiceProvider.BotMatchRepository().Set("gone");

        game.Click("CollectionsTab").Run(1).Click("PlayTab").Until(() => !ServiceProvider.BotMatchRepository().Get().HasValue);

        Assert.False(game.Shows<BotChallengePopupView>());
    }

    [Fact]
    public void A_challenge_from_someone_the_roster_lacks_is_forgotten()
    {
        using var game = TestGame.SignedIn();
        // Taken before the switch, because UserId follows whoever is logged in. Bruno's match
        // against this player is a real one, unlike the id "gone" above, so only the opponent can
        // rule it out.
        var stranger = game.UserId;
        game.SwitchTo("Bruno");
        var match = game.Await(ServiceProvider.CartridgeMatchServices()[0].Rematch(stranger));
        ServiceProvider.BotMatchRepository().Set(match.Id);

        game.Click("CollectionsTab").Run(1).Click("PlayTab").Until(() => !ServiceProvider.BotMatchRepository().Get().HasValue);

        // The extra second gives a late popup time to show.
        Assert.False(game.Run(1).Shows<BotChallengePopupView>());
        Assert.Empty(game.Requests.Post("/lives"));
    }

    /// <summary>
    /// Needs two launches, because the preference keys contain the user id, which exists only after
    /// registration. BeforeStart runs at both: the first time the schedule is still empty, the
    /// second time it holds the two entries assigned in between, since the lambda reads the
    /// captured variable anew.
    /// </summary>
    private static TestGame Scheduled(string botId, string time, string? campaign = null)
    {
        (string Key, string Value)[] schedule = [];
        var game = TestGame.SignedIn(new()
        {
            Settings = { ["BotChallengeEnabled"] = true, ["BotChallengeIntervalInSeconds"] = 3600 },
            BeforeStart = game =>
            {
                schedule.ForEach(entry => ServiceProvider.PlayerPrefs().Set(entry.Key, entry.Value));
                if (campaign is null) return;

                // Our server hands out numbered names only; another may not. The first load after an install looks at it.
                game.Requests.Reply("/campaign/postulate", $$"""{"Campaign":"{{campaign}}"}""");
                ServiceProvider.PlayerPrefs().Set("legacy_user_shown", false);
            },
        });
        schedule = [(game.UserId + "_ScheduledBotId", botId), (game.UserId + "_ScheduledBotNotiTime", time)];
        return game.Relaunch().SignIn();
    }
}
