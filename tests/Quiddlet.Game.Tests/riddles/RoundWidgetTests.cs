/*
 * Checks the widgets of a round by themselves: the masked clue, the timer and the strikes. Each
 * test shows one widget in a Driver, without launching a game, moves time on by steps or seconds
 * and reads the texts and animator states that result.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Modules.Strikes;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class RoundWidgetTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Case is ignored, but only whole words are masked, so "candles" stays. A backslash and n
    /// written out become a real line break, and that row expects no mask. Each "&lt;" of the clue
    /// is escaped, so that only the masks act as markup, and an empty solution masks nothing.
    /// </summary>
    [Theory]
    [InlineData("candle", "A CANDLE, a candle. Two candles", "A <sprite=2>, a <sprite=2>. Two candles", 2)]
    [InlineData("candle", @"candle\nwax", "candle\nwax", 0)]
    [InlineData("owl", "An owl", "An <sprite=0>", 1)]
    [InlineData("wick", "<sprite=1> <color=#FF0000>a <wick>", "&lt;sprite=1> &lt;color=#FF0000>a &lt;<sprite=0>>", 1)]
    [InlineData("", "What - now?", "What - now?", 0)]
    public void The_solution_is_masked_and_nothing_else_in_a_clue_is_markup(string solution, string clue, string markup, int masks)
    {
        _driver.Show(ClueTemplates.Clue()).Configure(Riddle.OfText("1", solution, clue, "TEXT"));

        var text = _driver.Step().Find<TextClueContent>();

        // Each mask needs both a sprite in the text and a tile laid over it, so the two counts
        // must agree.
        Assert.Equal((markup, masks, masks), (text.Text.Text, text.Text.SpriteAreas().Count, text.TileContainer.Children.Count));
    }

    [Fact]
    public void The_timer_warns_tells_a_subscriber_once_and_times_out_once()
    {
        var (timer, calls) = (_driver.Show(TimerTemplate.Create()), new List<string>());
        // The condition stays true from five seconds down to zero, yet the call may come only
        // once.
        timer.SubscribeOnce(left => left < 5, () => calls.Add("half"));
        timer.StartTimer(10, () => calls.Add("over"));

        // 0.8 seconds are left here, which is inside the warning but before the end.
        _driver.Run(9.2);
        Assert.Equal("PreTimeOut", timer.Animator.CurrentState().Name);
        Assert.Equal(["half"], calls);

        _driver.Run(3);
        Assert.Equal("TimeOut", timer.Animator.CurrentState().Name);
        Assert.Equal(["half", "over"], calls);
    }

    [Fact]
    public void Starting_again_replaces_the_run_and_clears_the_pause()
    {
        var (timer, timeOuts) = (_driver.Show(TimerTemplate.Create()), 0);
        // The second start must drop the first one's callback: if both lived on, the final count
        // would be 2.
        timer.StartTimer(4, () => timeOuts++);
        timer.StartTimer(4, () => timeOuts++);
        timer.Restart();
        _driver.Run(1);
        Assert.Equal(3, timer.GetTimeLeft(), tolerance: 0.1);

        // Pauses at the very moment the time runs out. The subscriber is heard before the
        // time-out, so no time-out may follow.
        timer.SubscribeOnce(left => left <= 0, timer.Pause);
        _driver.Run(5);
        Assert.Equal(0, timeOuts);

        // Must lift the pause and start again from the full 4 seconds, which end within the 5 that
        // are run.
        timer.Restart();
        _driver.Run(5);
        Assert.Equal(1, timeOuts);
    }

    [Fact]
    public void A_penalty_leaves_a_trail_for_two_and_a_half_seconds()
    {
        var timer = _driver.Show(TimerTemplate.Create());
        timer.StartTimer(60, null);
        Assert.False(_driver.Run(1).Shows("Trail"));

        timer.Subtract(10);

        var trail = _driver.Step(3).Find("Trail");
        // The trail spans what was lost: 10 of 60 seconds is a sixth of the width.
        Assert.Equal(1 / 6f, trail.AnchorMax.X - trail.AnchorMin.X, tolerance: 0.01);
        // The two checks enclose the trail's end: still there after about 2.2 seconds, gone after
        // about 2.7.
        Assert.True(_driver.Run(2.2).Shows("Trail"));
        Assert.False(_driver.Run(0.5).Shows("Trail"));
    }

    /// <summary>
    /// The strike stamped is number 3 - left, counted from the left: with 2 left it is the first,
    /// with 0 the third, and those before it are off. With 5 left there is none to stamp, so all
    /// stay on.
    /// </summary>
    [Theory]
    [InlineData(2, StrikeView.Stamp, StrikeView.On, StrikeView.On)]
    [InlineData(0, StrikeView.Off, StrikeView.Off, StrikeView.Stamp)]
    [InlineData(5, StrikeView.On, StrikeView.On, StrikeView.On)]
    public void Three_strikes_are_lost_from_the_left(int left, params string[] states)
    {
        var view = _driver.Show(StrikeTemplates.Strikes());
        var strikes = new TreeStrikesContainer(view.Strike1Right, view.Strike2Center, view.Strike3Left);

        strikes.ResetStrikes(3);
        strikes.PlayLastStrike(left);

        Assert.Equal(states, _driver.All<StrikeView>().Select(strike => strike.Animator.CurrentState().Name));
    }
}
