using System.Text.Json;
using Quiddlet.Game.Tests.Matches;
using Zandrel.Brimlo.Scripts.View;
using Zandrel.Core.Bots;
using Zandrel.Core.Navigators;
using Zandrel.Core.Navigators.Transitions;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Modules.Ads;
using Zandrel.Presentation.Popups.AppRater.EngineDelivery;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Popups.WinMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinStage1View.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinTrinketAndMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;

namespace Quiddlet.Game.Tests.Gallery;

internal static class HomeTours
{
    public static void Dashboard(Album album)
    {
        using var game = TestGame.Launch(new() { Locale = album.Language });
        game.Click("TID_login_with_facebook").UseLocalProfile("Ana").Until<HomeDashboardView>().AddTo(album, "home-empty", 1);
        game.Click("Invite").AddTo(album, "home-invite").AnswerPopup().Click("TID_new_game").AddTo(album, "opponents-none").Click("Close");

        game.ShowMatches(
            Statuses.Match("1", "bot-hazel", (100, 100), finished: true, claimed: false),
            Statuses.Match("2", opponent: null, (8, 1), myTurn: false),
            Statuses.Match("3", opponent: null, (3, 9), finished: true));
        game.AddTo(album, "home-unclaimed");

        var friends = ((string[])["Bruno", "Mei", "Odile"]).Select(name => new { provider = "application", providerUserId = name, name });
        game.Requests.Reply("/providers/friends", JsonSerializer.Serialize(new { friends }));
        game.Relaunch().SignIn().OpenMissions().ReachLevel(4);
        ServiceProvider.ProgressionService().AddExperience(4);
        game.Click("Back").AcceptAnyWonItem().Run(2).ShowMatches(
            Statuses.Match("1", "bot-hazel", (23, 17)),
            Statuses.Match("2", "bot-oliver", (8, 12)),
            Statuses.Match("3", "bot-ruby", (41, 36), myTurn: false),
            Statuses.Match("4", "bot-mateo", (50, 44), finished: true));
        game.AddTo(album, "home").Click("TID_new_game").Until<OpponentSelectionView>().AddTo(album, "opponents");
        game.Click("Close").UntilGone<OpponentSelectionView>().Run(0.4).Press(Key.Escape).Until<DefaultPopupView>().AddTo(album, "home-quit");
    }

    public static void Economy(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language, ServerSettings = { ["MaxLives"] = "1" } });
        game.Click("Bonus").AddTo(album, "bonus-offer", 1).Click("WatchVideo").AddTo(album, "ad-video");
        game.CloseAd().Until("100").AddTo(album, "bonus-paid").Click("AcceptBonus").Until("BonusWaiting");

        ServiceProvider.UserLivesConsumer().Invoke(() => { });
        game.Run(0.2).Relaunch().SignIn().Click("TID_new_game").Click("Start").Until<NoMoreLivesPopupView>().AddTo(album, "out-of-lives").Click("Close");
        game.Click("ShopTab").Until("starter_bundle").AddTo(album, "shop", 1).Click("starter_bundle").AddTo(album, "shop-purchase", 1);
        game.Click("Buy").AddTo(album, "shop-purchased", 1).Click("Cancel").Click("coins_120").AddTo(album, "shop-trade");
    }

    public static void MissionsAndCollections(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language });
        game.OpenMissions().AddTo(album, "missions").Click("Help").AddTo(album, "missions-help");
        game.Click("Discard").AddTo(album, "missions-discard").Click("Cancel").Click("Back");

        game.Click("CollectionsTab").AddTo(album, "collections", 1.5).Click("NextCollection").AddTo(album, "collections-locked");
        game.Click("NextCollection").Run(0.5).Click("NextCollection").AddTo(album, "collections-soon").Click("PlayTab");
        game.OpenMissions().ReachLevel(14).Click("Back").Until<WinItemPopupView>().AddTo(album, "collections-won-item", 1);
        game.Click("Continue").AddTo(album, "collections-farm", 4).Click("PreviousCollection").AddTo(album, "collections-snack", 1);
        game.Click("PreviousCollection").AddTo(album, "collections-fortune", 1).Click("CollectionsNewGame").AddTo(album, "game-modes", 1);
    }

    public static void Popups(Album album)
    {
        using var game = TestGame.SignedIn(new() { Locale = album.Language });
        var match = new Match("1", new Dictionary<string, string>(), new(game.UserId, 6, "USER"), new("bot-theo", 4, "BOT"), null, true, true, 4, 0);
        game.Await(ServiceProvider.WalletService().WinMatch());
        game.AddPopupTo<WinMatchPopupView>(album, "prize-match", popup => popup.WithParameters(() => { }));
        game.AddPopupTo<WinTrinketAndMatchPopupView>(album, "prize-trinket-and-match", popup => popup.WithMatch(match), 0.6);
        game.AddPopupTo<WinStage1View>(album, "prize-trinket", popup => popup.WithParameters(2));
        game.AddPopupTo<SpinnerLoadingView>(album, "spinner");

        game.Requests.Reply("/utcTime", """{"QDX-Required-Version":"2.0"}""", 426, times: 1);
        ServiceProvider.TimeService().GetUtcNow().CatchIgnore().Subscribe();
        game.Until<DefaultPopupView>().AddTo(album, "update").AnswerPopup();

        var versus = new TransitionVersus(isNewGame: true, Maybe<string>.None);
        versus.In(onComplete: () => { });
        game.AddTo(album, "cover-searching", 1.5);
        versus.PlaySecondInstance(match, () => { });
        game.AddTo(album, "cover-versus", 2);
        versus.Out();

        var shuffle = new TransitionFullScreenCardShuffle(ticketCount: 1);
        shuffle.In(() => { }, () => { });
        game.AddTo(album, "cover-shuffle", 1);
        shuffle.Out();

        game.Skip(TimeSpan.FromDays(1));
        ServiceProvider.AppRaterService().ShowAppRater();
        ServiceProvider.AppRaterService().ShowAppRater();
        game.Until<PreRaterView>().AddTo(album, "rating-question").Click("Like").UntilGone<PreRaterView>().AddTo(album, "rating-store");

        BannerTemplates.TestScreen().Under(CanvasUtilities.GetOrInstantiatePopupCanvas());
        game.Until<EngineEmbeddedScreenView>().AddTo(album, "ad-banner");
    }

    public static void Challenges(Album album)
    {
        var isBotDue = false;
        var userId = "";
        using var game = TestGame.SignedIn(new() { Locale = album.Language, Settings = { ["BotChallengeEnabled"] = true }, BeforeStart = ScheduleBot });
        userId = game.StartMatch().Click("Exit").Click("Confirm").UntilHome().UserId;
        var link = game.SwitchTo("Bruno").CopyInviteLink();
        game.SwitchTo("Ana", link).Until<FriendChallengePopupView>().AddTo(album, "challenge-friend").Click("Reject");

        isBotDue = true;
        game.Relaunch().SignIn().Until<BotChallengePopupView>().AddTo(album, "challenge-bot");

        // Quitting draws a new schedule, so this one has to be written at the launch.
        void ScheduleBot(TestGame _)
        {
            if (!isBotDue)
                return;

            ServiceProvider.PlayerPrefs().Set(BotChallengeSchedule.BotIdKey(userId), "bot-hazel");
            ServiceProvider.PlayerPrefs().Set(BotChallengeSchedule.TimeKey(userId), "2001-01-01 00:00:00");
        }
    }
}
