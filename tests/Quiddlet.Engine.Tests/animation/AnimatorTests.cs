/*
 * Tests animator states, transitions and blends, and the clips beneath them, by stepping a
 * headless driver and reading the state or the target's transform. The animator or clip player
 * goes on the shared target object, which must be under the driver's canvas to run; a clip can
 * also be sampled directly, without any frames.
 */
namespace Quiddlet.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly SceneObject _target = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_trigger_waits_until_a_transition_consumes_it_and_every_state_gets_a_frame()
    {
        var animator = Show(new AnimatorLayer()
            .State("Intro", new Clip(0.1f), then: "Idle")
            .State("Idle")
            .State("Jump", new Clip(0.001f), then: "Idle")
            .Transition("Idle", "Jump", When.Trigger("jump")));
        // Set while Intro plays, which has no transition for it, so the trigger has to be kept
        // until Idle takes it.
        animator.SetTrigger("jump");
        List<string> seen = [];

        for (var frame = 0; frame < 200; frame++, _driver.Step())
        {
            // Records changes of state only. Jump lasts a mere millisecond, less than a frame, and
            // must still show up here.
            if (seen.LastOrDefault() != animator.CurrentState().Name)
            {
                seen.Add(animator.CurrentState().Name);
            }
        }

        Assert.Equal(["Intro", "Idle", "Jump", "Idle"], seen);
        Assert.Equal(Animator.Hash("Base Layer.Idle"), animator.CurrentState().FullPathHash);
        Assert.True(animator.CurrentState().NormalizedTime > 2);
    }

    [Fact]
    public void Reactivation_returns_to_the_entry_state_and_speed_zero_holds_the_pose()
    {
        var animator = Show(new AnimatorLayer()
            .State("Small", new Clip(1).Scale(_target, 0, 1, Ease.Linear))
            .State("Big", new Clip(1).Scale(_target, 5, 5))
            .Transition("Small", "Big", When.True("big") & When.Equal("size", 5), duration: 0.1f));
        animator.SetBool("big", true);
        animator.SetInteger("size", 5);
        // The blend lasts 0.1 seconds: two frames in it is still under way, and 0.2 seconds later
        // it is over.
        Assert.True(_driver.Step(2).Find<Animator>().IsInTransition());
        Assert.True(_driver.Run(0.2).Find<Animator>().CurrentState().Is("Big"));

        animator.SetActive(false);
        animator.SetActive(true);
        _driver.Step(30);
        animator.Speed = 0;
        _driver.Step(30);

        // The first thirty frames bring Small halfway through its one-second clip, hence 0.5; the
        // thirty at speed zero must add nothing.
        Assert.Equal(0.5f, _target.LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_blend_follows_its_parameter()
    {
        var animator = Show(new AnimatorLayer().Blend("Turn", "amount", new Clip(2).Rotate(_target, 0, 100, Ease.Linear)));

        animator.SetFloat("amount", 0.25f);
        _driver.Step();

        // The parameter picks the point in the clip as a fraction, so 0.25 gives 25 degrees
        // however long the clip is.
        Assert.Equal(25, _target.LocalRotation, 0.01f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_event_at_the_very_end_fires_once_a_lap(bool loops, int times)
    {
        var fired = 0;
        var clip = new Clip(0.5f).AtEnd(() => fired++);
        _driver.Show(_target.With(new ClipPlayer(loops ? clip.Looping() : clip) { PlayOnEnable = true }));

        // In 1.2 seconds a looping clip of 0.5 passes its end twice, at 0.5 and 1.0.
        _driver.Run(1.2);

        Assert.Equal(times, fired);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1.5f, 10)]
    [InlineData(2.5f, 25)]
    [InlineData(9, 30)]
    public void Changes_to_one_property_follow_each_other(float time, float expected)
    {
        // The later change is added first, so order must come from the times. Between them, at
        // 1.5, the first one's end value of 10 holds; past the clip's end, at 9, the last value of
        // 30 does.
        new Clip(3).Rotate(_target, 20, 30, Ease.Linear, start: 2).Rotate(_target, 0, 10, Ease.Linear, end: 1).Sample(time);

        Assert.Equal(expected, _target.LocalRotation, 0.01f);
    }

    private Animator Show(AnimatorLayer layer) => _target.With(new Animator(layer)).Under(_driver.Canvas);
}
