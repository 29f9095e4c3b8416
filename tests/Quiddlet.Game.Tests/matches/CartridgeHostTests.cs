/*
 * Checks what the cartridge host does for a mode inside a running game: settling a turn, fetching
 * a user, pricing a second chance, starting a match and closing after an interstitial. Each test
 * creates a TestGame, acts through services, clicks or global events, and reads the outcome from
 * recorded requests, views or the wallet. Services come from static providers, so the tests ask
 * for them only once a TestGame exists. ScriptedAds replaces the ad service where a test must
 * decide how an ad ends.
 */
using Cartridge.Core.Domain.Host;
using Zandrel.Brimlo.Scripts;
using Zandrel.Cartridges.Host;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Providers;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;
using Zideder.Core.Events.Domain;

namespace Quiddlet.Game.Tests.Matches;

public sealed class CartridgeHostTests
{
    private static ICartridgeHost Host => ServiceProvider.CartridgeHostProvider().Get("ZIDEDER");

    /// <summary>
    /// Only the net amount moves the wallet, which starts at 500: 40 won and 10 lost give 530 with
    /// one wallet request, while 5 and 5 cancel out and need none.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 500, 0)]
    [InlineData(0, 30, 470, 1)]
    [InlineData(40, 10, 530, 1)]
    public void A_turn_is_settled_by_its_net_coins(int won, int lost, int balance, int walletRequests)
    {
        using var game = TestGame.SignedIn().Run(1);
        // Drops the start-up requests, which would otherwise be counted below.
        game.Requests.Clear();

        Host.UpdateEconomy(xp: 1, won, lost);

        // One post is expected besides the wallet's even when the coins cancel out, because the xp
        // still changes.
        Assert.Equal(walletRequests + 1, game.Run(1).Requests.Post("/").Count);
        game.Relaunch().SignIn().UntilHud(balance);
        Assert.Equal(1, ServiceProvider.ProgressionService().GetCurrent()!.Xp);
    }

    [Fact]
    public void A_user_whose_picture_cannot_be_fetched_gets_a_stock_one()
    {
        using var game = TestGame.SignedIn();
        game.Requests.Reply("/profile/rival", $$"""{"userId": "rival", "name": "Mei", "pictureUrl": "{{game.Server.Origin}}lost.png", "level": 2}""");

        var user = game.Await(Host.GetUser("rival"));

        Assert.Equal(404, Assert.Single(game.Requests.Get("/lost.png")).Status);
        // The reply holds no lives, so the 10 is a value filled in on the client.
        Assert.Equal(("Mei", 10), (user.Name, user.Lives));
        Assert.NotNull(user.AvatarSprite);
    }

    [Fact]
    public void A_second_chance_is_priced_against_the_coins_that_the_mode_holds()
    {
        using var game = TestGame.SignedIn();
        // The mode holds 99 coins and the wallet 500. A price of 100 must therefore fail although
        // the wallet could pay it, and the accepted 99 must leave the wallet at 500.
        var economy = new CartridgeSecondChanceEconomy(coins: 99, new(ServiceProvider.WalletService()));

        game.Await(economy.UseSecondChance(99));

        Assert.Throws<NotEnoughCoinsException>(() => game.Await(economy.UseSecondChance(100)));
        Assert.Equal(500, game.Await(ServiceProvider.UserWallet().Wallet()).Coins);
    }

    [Theory]
    [InlineData("values")]
    [InlineData("failure")]
    [InlineData("nothing")]
    public void The_game_closes_once_however_the_interstitial_ends(string ending)
    {
        var ads = new ScriptedAds();
        // The ad service is set before the start, so that the game does not pick up another one.
        using var game = TestGame.SignedIn(new() { BeforeStart = _ => Provider.Set<IAdsService>(ads) }).StartMatch();

        // A plain Event with the finishing id must not trigger the ad; only the RevidevEzore type
        // does.
        EventsProvider.NotifyEvent().Execute(new Event(RevidevEzore.FinishGameId, []));
        Assert.Equal(0, ads.Shown);
        EventsProvider.NotifyEvent().Execute(new RevidevEzore(RevidevEzore.FinishGameId));
        EventsProvider.NotifyEvent().Execute(new RevidevEzore(RevidevEzore.FinishGameId));
        Assert.True(game.Run(1).Shows<CartridgeView>());

        if (ending == "failure")
            ads.Interstitial.OnError(new IOException());
        if (ending == "values")
            new[] { true, false }.ForEach(ads.Interstitial.OnNext);
        // Ends "values" and "nothing". After "failure" it has no effect, since a Subject ignores
        // calls that follow OnError.
        ads.Interstitial.OnCompleted();

        game.Until<HomeDashboardView>().Run(1);
        Assert.Equal(1, ads.Shown);
        Assert.False(game.Shows<CartridgeView>());
    }

    [Fact]
    public void A_wallet_that_cannot_be_read_is_reported_and_no_game_starts()
    {
        using var game = TestGame.SignedIn().Click("TID_new_game").Run(1);
        // Without a remembered wallet the next read goes to the server and meets the malformed
        // reply.
        ServiceProvider.UserWallet().Clear();
        game.Requests.Reply("/economy", "not json", times: 1);

        game.Click("Start").Until<DefaultPopupView>().Click("Confirm").Until<HomeDashboardView>();

        Assert.Empty(game.Requests.Post("/matches"));
    }

    private sealed class ScriptedAds : IAdsService
    {
        public Subject<bool> Interstitial { get; } = new();

        public int Shown { get; private set; }

        public bool IsAvailable(string spaceId) => spaceId == AdsSpaceId.Interstitial;

        /// <summary>
        /// Counts subscriptions, not calls, so an observable that is requested but not subscribed
        /// to does not count as shown.
        /// </summary>
        public IObservable<bool> ShowInterstitial(string spaceId) => Interstitial.DoOnSubscribe(() => Shown++);

        public IObservable<bool> ShowVideoReward(string spaceId) => Observable.Return(false);

        public IObservable<bool> ShowBanner(string spaceId) => Observable.Return(false);

        public IObservable<AdSpaceEvent> OnEvent(string spaceId) => Observable.Never<AdSpaceEvent>();

        public void Initialize() { }

        public void Load(string spaceId) { }

        public void HideBanner(string spaceId) { }

        public void NotifyEventInterstitialNotReady(string spaceId) { }

        public void NotifyEventVideoRewardClicked(string spaceId) { }
    }
}
