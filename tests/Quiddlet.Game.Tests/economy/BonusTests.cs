/*
 * Drives the daily bonus through a simulated game, by video, without videos and when the grant
 * fails. Each test chains clicks and waits on one game and reads the outcome off the HUD, where a
 * paid bonus adds 100 to a starting balance of 500. A relaunch then shows whether the payment, or
 * the lack of it, was kept.
 */
using Zandrel.Presentation.Popups.BonusReward.EngineDelivery;

namespace Quiddlet.Game.Tests.Economy;

public sealed class BonusTests
{
    [Fact]
    public void A_whole_video_pays_the_bonus_once_and_a_skipped_one_does_not()
    {
        using var game = TestGame.SignedIn();

        game.Until("Bonus").Run(0.5).Snapshot("bonus-ready").Click("Bonus").Click("WatchVideo").SkipAd().UntilGone<BonusRewardView>().UntilHud(500);
        game.Click("Bonus").Run(1).Snapshot("bonus-offer").Click("WatchVideo").CloseAd().Until("100").Snapshot("bonus-paid");
        game.Click("AcceptBonus").UntilHud(600).Until("BonusWaiting").Snapshot("bonus-waiting");

        game.Relaunch().SignIn().UntilHud(600).Until("BonusWaiting");
    }

    [Fact]
    public void Without_videos_a_click_pays_and_the_countdown_leads_to_the_next()
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["BonusVideoRewardEnabled"] = false, ["BotChallengeEnabled"] = false } });

        game.Click("Bonus").UntilHud(600).Until("23:59:58");

        game.Skip(TimeSpan.FromDays(1)).Click("Bonus").UntilHud(700);
    }

    [Fact]
    public void A_bonus_that_cannot_be_granted_is_not_celebrated_and_stays_due()
    {
        using var game = TestGame.SignedIn();
        game.Click("Bonus").Click("WatchVideo").Until("CloseAd");
        // Dropped only once the ad can be closed, so that the single lost request is the one made
        // while granting, not an earlier one.
        game.Requests.Drop("/utcTime", times: 1);

        game.CloseAd().Run(2);

        Assert.False(game.Shows("100"));
        game.Relaunch().SignIn().UntilHud(500).Until("Bonus");
    }
}
