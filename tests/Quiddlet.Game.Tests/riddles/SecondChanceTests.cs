/*
 * Checks the offers that let a player go on after losing a round, by running the second chance
 * popup in a headless game against fake ads and a fake economy. A test sets the rules and the
 * purse, calls Offer or Provide, clicks an answer and compares _outcomes, where a price stands for
 * an accepted offer and "skipped" for none. Each call builds a new provider, so the count of used
 * chances carries over through the repository of the ServiceProvider. xUnit creates the class anew
 * for each test case, which gives each its own game, purse and outcomes.
 */
using System.Runtime.CompilerServices;
using Zandrel.Brimlo.Scripts;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Providers;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zideder.Core.Domain.Config;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class SecondChanceTests : IDisposable
{
    private const string Skipped = "skipped";

    private readonly TestGame _game = TestGame.SignedIn();
    private readonly FakeAds _ads = new();
    private readonly FakeEconomy _economy = new();
    private readonly List<string> _outcomes = [];
    private SecondChanceConfiguration _rules = new(SecondChanceEnabled: true, ProgressiveSecondChanceEnabled: true, SecondChancesPerRound: 1);

    /// <summary>
    /// Field initialisers run first, so _game is up before the fakes are registered; registrations
    /// end with their host, as ProviderTests checks.
    /// </summary>
    public SecondChanceTests()
    {
        Provider.Set<IAdsService>(_ads);
        Zideder.Core.Infrastructure.ServiceProvider.Configs().Put(VuzedavIzaded.Default);
    }

    private static float Volume => EngineGlobalObjectsProvider.GetAudioContext().MasterVolume;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_offer_of_a_round_costs_more_until_only_the_video_is_left_and_then_nothing()
    {
        _economy.Coins = 30;

        // The purse of 30 pays 10 and then 20, which leaves 0, so the third offer has no coin
        // button and its video reports a price of 0. The fourth request opens no popup and is
        // skipped.
        Offer().Snapshot("second-chance").Click("PayCoins");
        Offer("board_snakes").Until<TobogganPopupView>().Snapshot("second-chance-chute").Click("PayCoins");
        Offer().Until("WatchVideo");
        Assert.False(_game.Shows("PayCoins"));
        _game.Click("WatchVideo");
        _ads.Finish(watched: true);
        Offer();

        Assert.Equal(["10", "20", "0", Skipped], _outcomes);
        Assert.Equal(3, _game.Published("another_chance").Count);
        Assert.Equal(2, _game.Published("get_another_chance").Count);
    }

    [Fact]
    public void Without_the_progressive_rule_a_round_has_one_offer()
    {
        _rules = _rules with { ProgressiveSecondChanceEnabled = false };

        Offer().Click("PayCoins");
        Offer();
        // Reset starts a new round: the offer after it opens again and is skipped only because it
        // is closed, while the one before it was skipped without a popup. That is why two offers
        // are published for three requests.
        ServiceProvider.SecondChanceRepository().Reset();
        Offer().Click("Close");

        Assert.Equal(["10", Skipped, Skipped], _outcomes);
        Assert.Equal(2, _game.Published("another_chance").Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_offer_is_a_skip_that_comes_after_the_call(bool isEnabled, bool pricingFails)
    {
        (_rules, _economy.Fails) = (_rules with { SecondChanceEnabled = isEnabled }, pricingFails);

        // Calls Provide rather than Offer because Offer also runs the game, which would hide
        // whether the skip came during the call or after it.
        Provide("quiz");
        Assert.Empty(_outcomes);
        _game.Run(0.1);

        Assert.Equal([Skipped], _outcomes);
    }

    [Fact]
    public void Failures_free_the_buttons_and_restore_the_sound()
    {
        // The button is looked up and the economy broken only after the offer is open, since a
        // failure while pricing would skip the offer.
        var pay = Offer().Find("PayCoins").Get<Button>()!;
        _economy.Fails = true;
        // The payment fails first; the video can start only because that failure made the buttons
        // usable again. While the video is pending the sound is off and the coin button disabled.
        _game.Click(pay).Click("WatchVideo");
        Assert.Equal((0, false), (Volume, pay.Interactable));

        // An error ends the Subject for good, so no video can succeed in this test afterwards and
        // the last step has to pay with coins.
        _ads.Video.OnError(new InvalidOperationException("No video"));
        _economy.Fails = false;
        Assert.Equal(1, Volume);
        _game.Click(pay);

        Assert.Equal(["10"], _outcomes);
    }

    [Fact]
    public void A_video_left_early_counts_but_keeps_the_offer_open_at_its_price()
    {
        Offer().Click("WatchVideo");
        _ads.Finish(watched: false);
        Assert.Empty(_outcomes);

        _game.Click("PayCoins");

        Assert.Equal(["10"], _outcomes);
        // The abandoned video used one chance and the payment another, yet the price stayed at 10
        // because the popup was still the same offer.
        Assert.Equal(2, ServiceProvider.SecondChanceRepository().SecondChancesUsed());
    }

    [Theory]
    [InlineData("PayCoins")]
    [InlineData("WatchVideo")]
    [InlineData("Close")]
    public void An_answered_offer_lets_go_of_the_board_that_made_it(string answer)
    {
        _game.Run(0.3);
        var board = ProvideFromBoard();
        _game.Run(0.1).Click(answer);
        // Sent for each answer, also after PayCoins and Close, so that a late video result would
        // show up as a second outcome.
        _ads.Finish(watched: true);
        _game.Run(1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first collection may only queue finalizers; the second reclaims what they held on
        // to.
        GC.Collect();
        Assert.False(board.IsAlive);
        Assert.Single(_outcomes);
    }

    // Apart, so that no local of the test keeps the board alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ProvideFromBoard()
    {
        var board = new List<string>();
        // Both callbacks read board.Count so that they capture the board. The provider and popup
        // then hold it through the callbacks, and the weak reference dies only once those are
        // released.
        new SecondChanceProvider(ServiceProvider.NavigationService(), _ads, ServiceProvider.SecondChanceRepository(), _rules).Provide(
            price => _outcomes.Add($"{price}{board.Count}"), () => _outcomes.Add($"{Skipped}{board.Count}"), "ZIDEDER", _economy, "TID_error",
            "TID_exception_fallback", "quiz");
        return new(board);
    }

    /// <summary>
    /// Lets the game run before the request and again after it, because a provider answers in a
    /// later frame and the popup must be up before a test clicks.
    /// </summary>
    private TestGame Offer(string placement = "quiz")
    {
        _game.Run(0.3);
        Provide(placement);
        return _game.Run(0.1);
    }

    /// <summary>
    /// Reads _rules at the time of the call, so a test may change them between offers.
    /// </summary>
    private void Provide(string placement) =>
        new SecondChanceProvider(ServiceProvider.NavigationService(), _ads, ServiceProvider.SecondChanceRepository(), _rules).Provide(
            price => _outcomes.Add($"{price}"), () => _outcomes.Add(Skipped), "ZIDEDER", _economy, "TID_error", "TID_exception_fallback", placement);

    private sealed class FakeEconomy : ISecondChanceEconomy
    {
        public long Coins { get; set; } = 100;

        public bool Fails { get; set; }

        public IObservable<long> GetSecondChanceBasePrice() => Answer(() => 10L);

        public IObservable<bool> CanAfford(long price) => Answer(() => price <= Coins);

        public IObservable<Unit> UseSecondChance(long price) => Answer(() => Coins -= price).AsUnit();

        /// <summary>
        /// Fails is read when a method is called, not when its result is subscribed to, so
        /// switching it affects later calls only.
        /// </summary>
        private IObservable<T> Answer<T>(Func<T> answer) => Fails ? Observable.Throw<T>(new IOException()) : CreateObservable.FromFunction(answer);
    }

    private sealed class FakeAds : IAdsService
    {
        /// <summary>
        /// One Subject serves all videos. It does not replay values, so Finish reaches only those
        /// who subscribed before it.
        /// </summary>
        public Subject<bool> Video { get; } = new();

        public void Finish(bool watched) => Video.OnNext(watched);

        public bool IsAvailable(string spaceId) => true;

        public IObservable<bool> ShowVideoReward(string spaceId) => Video;

        public void Load(string spaceId)
        {
        }

        public void Initialize() => throw new NotSupportedException();

        public IObservable<bool> ShowInterstitial(string spaceId) => throw new NotSupportedException();

        public IObservable<bool> ShowBanner(string spaceId) => throw new NotSupportedException();

        public void HideBanner(string spaceId) => throw new NotSupportedException();

        public void NotifyEventInterstitialNotReady(string spaceId) => throw new NotSupportedException();

        public void NotifyEventVideoRewardClicked(string spaceId) => throw new NotSupportedException();

        public IObservable<AdSpaceEvent> OnEvent(string spaceId) => throw new NotSupportedException();
    }
}
