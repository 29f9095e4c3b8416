/*
 * Tests the reactive streams against a driver that moves the game's frames and clock by hand.
 * Streams are recorded as text, the driver steps or runs, and the texts are compared; nothing
 * timed arrives until the driver moves. Failures that no subscriber handles come out of the
 * driver's next step, not out of the call that caused them.
 */
using System.Collections;

namespace Quiddlet.Game.Tests.Foundation;

public sealed class MainThreadStreamTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_handler_that_throws_is_reported_and_keeps_its_subscription()
    {
        var source = new Subject<int>();
        var seen = new List<int>();
        // 10 / 0 throws inside the handler, and 10 / 5 then adds 2, which shows that the
        // subscription outlived the exception.
        source.Select(number => number).Subscribe(number => seen.Add(10 / number));

        source.OnNext(0);
        source.OnNext(5);

        Assert.Equal([2], seen);
        Assert.Throws<DivideByZeroException>(() => _driver.Step());
    }

    [Fact]
    public void A_failure_without_a_handler_is_reported_and_spares_the_sender()
    {
        Observable.Throw<int>(new TimeoutException()).SubscribeToCompletion(() => { });

        Assert.Throws<TimeoutException>(() => _driver.Step());
    }

    [Fact]
    public void Synchronous_streams_finish_inside_a_nested_subscription()
    {
        var inner = "";
        // The text is read while the outer subscription is still running. Were inner work queued
        // until the outer had finished, it would be read too early and lack "2 |".
        Observable.Return(0).Subscribe(_ => inner = new[] { 1, 2 }.ToObservable().ContinueWith(last => Observable.Return(last)).Record().Text());

        Assert.Equal("2 |", inner);
    }

    [Fact]
    public void Timed_operators_follow_the_game_clock()
    {
        var second = TimeSpan.FromSeconds(1);
        var taps = new Subject<int>();
        var delayed = Observable.Return(1).Delay(second).Record();
        var timedOut = Observable.Never<int>().Timeout(second).Record();
        var firstTaps = taps.ThrottleFirst(second).Record();

        taps.OnNext(1);
        // At 0.9 s the one-second timers are still pending and tap 2 falls in the window that tap
        // 1 opened; at 1.1 s the timers are over and tap 3 passes.
        _driver.Run(0.9);
        taps.OnNext(2);
        Assert.Empty(delayed.Concat(timedOut));
        _driver.Run(0.2);
        taps.OnNext(3);

        Assert.Equal("1 |", delayed.Text());
        Assert.StartsWith("!", Assert.Single(timedOut));
        Assert.Equal("1 3", firstTaps.Text());
    }

    [Fact]
    public void An_interval_neither_drifts_nor_catches_up()
    {
        var ticks = MainThread.Interval(TimeSpan.FromSeconds(0.11)).Record();

        // 100 ticks of 0.11 s take 11 s and the 101st is due at 11.11 s. Timing each tick from the
        // frame that delivered the last would lose some to rounding.
        _driver.Run(11.05);
        Assert.Equal(100, ticks.Count);
        // An hour holds more than 32,000 intervals, yet only one tick follows the jump.
        _driver.Host.Skip(TimeSpan.FromHours(1));
        _driver.Step(3);
        Assert.Equal(101, ticks.Count);
    }

    [Fact]
    public void The_next_frame_is_never_the_one_that_asked()
    {
        long askedIn = 0, answeredIn = 0;
        FrameLoop.Post(() =>
        {
            askedIn = Clock.FrameCount;
            MainThread.NextFrame().Subscribe(_ => answeredIn = Clock.FrameCount);
        });

        _driver.Step(3);

        Assert.Equal(askedIn + 1, answeredIn);
    }

    [Fact]
    public void Background_work_and_routines_report_on_the_main_thread()
    {
        var here = Environment.CurrentManagedThreadId;
        // True needs both halves: the work ran on another thread, and the projection after it ran
        // on this one.
        var work = MainThread.InBackground(() => Environment.CurrentManagedThreadId)
            .Select(worker => worker != here && Environment.CurrentManagedThreadId == here).Record();
        var routine = MainThread.FromRoutine(Outer).Record();

        _driver.Step(2);

        Assert.Equal("True |", work.Text());
        Assert.Equal("!inner", routine.Text());

        static IEnumerator Outer()
        {
            // A yielded enumerator runs as a nested routine, and its exception passes through the
            // outer one into the stream.
            yield return Inner();
        }

        static IEnumerator Inner()
        {
            yield return null;
            throw new InvalidOperationException("inner");
        }
    }

    [Fact]
    public void Subscriptions_end_with_the_object_they_were_added_to()
    {
        var owner = _driver.Show(new SceneObject());
        var source = new Subject<int>();
        source.Subscribe().AddTo(owner);
        var untilDisabled = source.TakeUntilDisabled(owner).Record();

        // Disabling ends only the stream that asked for it; the subscription tied by AddTo lasts
        // until the object is destroyed.
        owner.SetActive(false);
        Assert.Equal("|", untilDisabled.Text());
        Assert.True(source.HasObservers);
        owner.DestroyImmediately();
        // Adding to an object already destroyed must dispose the subscription at once, so the
        // check below covers both this one and the earlier one.
        source.Subscribe().AddTo(owner);
        Assert.False(source.HasObservers);
    }

    [Fact]
    public void A_reactive_property_replays_its_value_and_skips_repeats()
    {
        var coins = new ReactiveProperty<int>(5);
        // Recording starts with the current 5. Setting 5 again is silent, while the forced 6 is
        // sent although nothing changed.
        var seen = coins.Record();

        coins.Value = 5;
        coins.Value = 6;
        coins.SetValueAndForceNotify(6);

        Assert.Equal("5 6 6", seen.Text());
    }
}
