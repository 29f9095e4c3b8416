/*
 * Pins down in which frame routines, posted work and timers run. A Driver advances the frames, by
 * seconds with Run or by count with Step, while the tests record what ran through the static
 * FrameLoop and Clock.
 */
using System.Collections;

namespace Quiddlet.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Steps_resume_in_the_frames_that_their_waits_name()
    {
        List<long> frames = [];
        Clock.TimeScale = 0.5f;

        // Posting makes the routine start inside frame 1.
        FrameLoop.Post(() => FrameLoop.StartRoutine(Steps()));
        _driver.Run(1);

        // At half speed 0.105 scaled seconds last 0.21 real ones, 12.6 frames at sixty a second,
        // so 13 frames lead from 3 to 16. The unscaled wait takes 6.3, so 7 lead to 23.
        Assert.Equal([1, 1, 2, 3, 16, 23], frames);

        IEnumerator Steps()
        {
            // Factories create each wait only when it is yielded.
            foreach (var wait in new Func<object?>[] { () => Wait.EndOfFrame, () => null, OneFrame, () => Wait.Seconds(0.105), () => Wait.RealSeconds(0.105), () => null })
            {
                frames.Add(Clock.FrameCount);
                yield return wait();
            }
        }

        static IEnumerator OneFrame()
        {
            yield return null;
        }
    }

    [Fact]
    public void Deactivation_stops_a_routine_for_good()
    {
        var owner = _driver.Show(new SceneObject().With(new CanvasGroup()));
        var steps = 0;
        owner.StartRoutine(Count());

        owner.SetActive(false);
        owner.SetActive(true);
        _driver.Step(3);

        // The one step ran inside StartRoutine, before the deactivation; reactivating does not
        // resume it.
        Assert.Equal(1, steps);

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Posted_work_and_timers_run_in_order_and_never_in_the_step_that_set_them()
    {
        List<string> calls = [];
        FrameLoop.After(TimeSpan.Zero, () => FrameLoop.After(TimeSpan.Zero, () => calls.Add("later timer")));
        FrameLoop.After(TimeSpan.Zero, () => calls.Add("cancelled")).Dispose();
        FrameLoop.Post(() => FrameLoop.Post(() => calls.Add("later")));
        FrameLoop.Post(() => calls.Add("first"));
        FrameLoop.RunInBackground(() => FrameLoop.Post(() => calls.Add("from the pool")));

        _driver.Step();
        Assert.Equal(["first", "from the pool"], calls);
        _driver.Step();
        Assert.Equal(["first", "from the pool", "later", "later timer"], calls);
    }
}
