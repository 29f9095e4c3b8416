/*
 * Tests easing curves, tweens, timers and clip playback frame by frame. Each test records a
 * stream, steps the driver a set number of frames and compares the values as text.
 */
using Zandrel.Rx.EngineDelivery.Widgets;
using Zandrel.Utilities;

namespace Quiddlet.Game.Tests.Foundation;

public sealed class TweenTests : IDisposable
{
    private readonly Driver _driver = new();

    /// <summary>
    /// Four frames a second make each step 0.25 s, which floats hold exactly, so the values can be
    /// compared as text.
    /// </summary>
    public TweenTests() => App.TargetFrameRate = 4;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Curves_clamp_their_progress_and_meet_in_the_middle()
    {
        Assert.Equal([0, 10], new[] { -1, 1.5f }.Select(t => Easings.FromTo(0, 10, t, Easings.Linear)));
        Assert.Equal([0.125f, 0.5f, 0.875f], new[] { 0.25f, 0.5f, 0.75f }.Select(Easings.QuadInOut));
        // The curve stops at 1 - 2^-10, short of 1, so a tween can't rely on it to land on its
        // target.
        Assert.Equal(1 - (1 / 1024f), Easings.ExpoOut(1));
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_and_the_next_starts_with_the_next_frame()
    {
        // The first tween gives 0.25 / 0.375 * 6 = 4, then is held at 6. The 0.125 s left over
        // isn't passed on: the second starts afresh with 2.5.
        var values = RxTween.Make(0, 6, 0.375f, Easings.Linear).Concat(RxTween.Make(0, 10, 1, Easings.Linear)).Record();

        _driver.Step(2);
        Assert.Equal("4 6", values.Text());
        _driver.Step(4);
        Assert.Equal("4 6 2.5 5 7.5 10 |", values.Text());
    }

    [Fact]
    public void Timers_and_integrals_work_on_frame_differences()
    {
        var timer = TimeFactory.Timer(0.6f).Select(tick => tick.Elapsed).Record();
        _driver.Step(3);

        Assert.Equal("0 0.25 0.5 |", timer.Text());
        // Each difference is multiplied by 2 and added up: (3 - 1) * 2 = 4, then 4 + (7 - 3) * 2 =
        // 12. The first value only sets the base.
        Assert.Equal("4 12 |", new[] { 1f, 3, 7 }.ToObservable().IntegrateWithDelta(2).Record().Text());
    }

    [Fact]
    public void A_looping_ping_pong_waits_once_and_runs_until_stopped()
    {
        var tweener = _driver.Show(new SceneObject().With(new RotationTweener
        {
            To = 90,
            Duration = 0.5f,
            StartDelay = 0.5f,
            PingPong = true,
            Loop = true,
            PlayOnCreate = false,
        }));
        var angles = tweener.Play().Select(_ => MathF.Round(tweener.Object.Rotation)).Record();

        // Two frames of delay, then 45 degrees a frame: up to 90, back to 0 and straight up again,
        // with no second delay.
        _driver.Step(7);
        tweener.Stop();
        _driver.Step();

        Assert.Equal("0 0 45 90 45 0 45 |", angles.Text());
    }

    [Fact]
    public void A_clip_reports_its_end_once_for_each_playback()
    {
        var player = _driver.Show(new SceneObject().With(new ClipPlayer(new Clip(0.5f, "Pop"))));
        Assert.Equal("() |", player.PlayAsObservable("Missing").Record().Text());

        for (var playback = 0; playback < 2; playback++)
        {
            // The 0.5 s clip takes two frames, and the second playback must not be ended by the
            // first one's end.
            var ends = player.PlayAsObservable("Pop").Record();
            _driver.Step();
            Assert.Empty(ends);
            _driver.Step();
            Assert.Equal("() |", ends.Text());
        }
    }
}
