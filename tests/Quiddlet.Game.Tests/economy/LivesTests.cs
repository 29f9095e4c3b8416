/*
 * Tests lives from the arithmetic of recharging up to the popup that offers a play for coins. The
 * first two tests work on the rule and the countdown format alone; the others run a whole game and
 * ask for plays through Play, which goes by the gate that spends lives. OutOfLives prepares the
 * popup tests by asking for two plays with one life, so that the second is left waiting at the
 * offer.
 */
using Presentations.Wallet.EngineDelivery.Views;
using Zandrel.Core.Lives.Domain;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;

namespace Quiddlet.Game.Tests.Economy;

public sealed class LivesTests
{
    private static readonly DateTime ChargeTime = new(2030, 3, 31, 0, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// ChargeTime is when the next life is due, and each further one takes 1800 seconds. With 1
    /// held and 1900 seconds past, lives came at 0 and 1800, which makes 3, and the next is due at
    /// 3600. At exactly the due time nothing is added yet. Reaching 5 clears the charge time, while
    /// a start at 5 leaves it as given.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 0)]
    [InlineData(3, 1, 4, 1800)]
    [InlineData(1, 1900, 3, 3600)]
    [InlineData(3, 3700, 5, null)]
    [InlineData(0, int.MaxValue, 5, null)]
    [InlineData(5, 9000, 5, 0)]
    public void Lives_come_back_one_an_interval_up_to_the_maximum(int held, int secondsPast, int expected, int? nextAfter)
    {
        var lives = new UserLive(new FixedClock(ChargeTime.AddSeconds(secondsPast)), held, 5, 1800, ChargeTime);

        Assert.Equal(expected, lives.Quantity());
        // A null in the data stands for default(DateTime), meaning that no further life is due.
        Assert.Equal(nextAfter is { } seconds ? ChargeTime.AddSeconds(seconds) : default, lives.ChargeTime());
    }

    [Fact]
    public void A_countdown_rounds_up_and_never_shows_sixty_seconds()
    {
        using var driver = new Driver();
        // The subscription is disposed at once, so only a value sent during Subscribe itself
        // reaches the text.
        string Shown(double seconds, Func<int, string> format)
        {
            var text = "";
            LifeCountdown.To(Clock.UtcNow.AddSeconds(seconds)).Subscribe(left => text = format(left)).Dispose();
            return text;
        }

        // Seconds are rounded up before they are split: 754.3 becomes 755, shown as 12:35, and
        // 59.5 becomes 60, shown as 01:00 and not 00:60.
        Assert.Equal(["12:35", "61:40", "01:00", "00:01"], new[] { 754.3, 3700, 59.5, 0.01 }.Select(t => Shown(t, LifeCountdown.MinutesAndSeconds)));
        Assert.Equal(["01:01:41", "01:00:00"], new[] { 3700.4, 3599.5 }.Select(t => Shown(t, LifeCountdown.HoursMinutesAndSeconds)));
    }

    [Fact]
    public void A_play_costs_a_life_and_the_hud_counts_it_back()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["MaxLives"] = "3" } });
        Assert.Equal(2, Play(game, times: 2).Count);

        var hud = game.Run(1).Relaunch().SignIn().Snapshot("hud-charging").Find<WalletView>();
        Assert.Equal("1", hud.Lives.Text);
        // A life takes three minutes here. Comparing only the prefix leaves room for the few
        // seconds that pass during the relaunch.
        Assert.StartsWith("02:5", hud.ChargeTime.Text);

        game.Skip(TimeSpan.FromMinutes(3)).Until(() => hud.Lives.Text == "2");
        Assert.StartsWith("02:5", hud.ChargeTime.Text);
        game.Skip(TimeSpan.FromMinutes(3)).Until(() => hud.Lives.Text == "3");
        Assert.Equal("Full", hud.ChargeTime.Text);
    }

    [Fact]
    public void Infinite_lives_are_never_spent()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["MaxLives"] = "1", ["Campaign"] = "QDX-AB020-INFINITE_LIVES" } });

        Assert.Equal(3, Play(game, times: 3).Count);

        game.Snapshot("hud-infinite");
        Assert.True(game.Shows("Infinite"));
        Assert.Empty(game.Requests.Post("/lives"));
    }

    [Fact]
    public void With_no_life_left_a_double_click_buys_one_play_and_no_life()
    {
        using var game = OutOfLives(coins: 30, out var plays);
        var buy = game.Snapshot("out-of-lives").Find<NoMoreLivesPopupView>().PurchaseButton;

        // The second click goes to the place and not to the button, as a real double click would,
        // whatever lies there by then.
        game.Click(buy).ClickAt(buy.Object.WorldBounds.Center).UntilGone<NoMoreLivesPopupView>().Run(1);

        Assert.Equal(2, plays.Count);
        Assert.Single(game.Requests.Post("/spend/30"));
        Assert.Empty(game.Published("wallet"));
        // The coins pay for the waiting play directly, so the count of lives stays at zero.
        Assert.Equal(0, ServiceProvider.UserLives().Current.Quantity());
    }

    [Fact]
    public void Enter_buys_no_play_at_the_offer_that_comes_up_when_the_lives_run_out()
    {
        using var game = OutOfLives(coins: 30, out var plays);
        game.Until<NoMoreLivesPopupView>().Press(Key.Enter).Run(1);

        Assert.True(game.Shows<NoMoreLivesPopupView>());
        Assert.Single(plays);
        Assert.Empty(game.Requests.Post("/spend/30"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_popup_ends_without_a_play_when_it_is_closed_or_the_life_comes_back(bool isClosed)
    {
        // One coin short of the price of 30, hence the disabled button below.
        using var game = OutOfLives(coins: 29, out var plays);
        var popup = game.Run(0.5).Find<NoMoreLivesPopupView>();
        Assert.False(popup.PurchaseButton.Interactable);

        (isClosed ? game.Click("Close") : game.Skip(TimeSpan.FromMinutes(3))).Until(() => popup.Object.IsDestroyed);

        // Only the play that used the single life ran; a life that comes back closes the popup
        // without starting the waiting one.
        Assert.Single(plays);
        Assert.Single(game.Published("out_of_lives"));
    }

    private static TestGame OutOfLives(int coins, out List<int> plays)
    {
        var game = TestGame.SignedIn(new() { ServerSettings = { ["MaxLives"] = "1", ["StartingCoins"] = $"{coins}" } });
        plays = Play(game, times: 2);
        return game;
    }

    /// <summary>Asks the gate for so many plays; the list grows by one for each that starts, now or later.</summary>
    private static List<int> Play(TestGame game, int times)
    {
        var started = new List<int>();
        foreach (var play in Enumerable.Range(0, times))
        {
            ServiceProvider.UserLivesConsumer().Invoke(() => started.Add(play));
            game.Step();
        }

        return started;
    }

    private sealed class FixedClock(DateTime now) : IClock
    {
        public DateTime Now() => now;
    }
}
