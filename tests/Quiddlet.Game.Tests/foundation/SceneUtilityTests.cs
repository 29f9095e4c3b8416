/*
 * Tests helpers that work on scene objects: animation waits, transform restoring, visibility,
 * particles, highlighting, swipes and pull to refresh. Objects are shown through a driver, which
 * then steps frames, runs seconds or plays drags, and the tests read the object's state or the
 * recorded events. Each test has its own driver and disposes it, so scenes don't carry over.
 */
using Zandrel.EngineDelivery.Utilities;
using Zandrel.Utils.UI;
using Zideder.Utils;

namespace Quiddlet.Game.Tests.Foundation;

public sealed class SceneUtilityTests : IDisposable
{
    /// <summary>
    /// The hash covers the full path with the layer's name in front, not the bare state name.
    /// </summary>
    private static readonly int Spin = Animator.Hash("Base Layer.Spin");

    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// The wait ends at 0.95 of the state less the offset, so an offset of 0.5 gives 0.45.
    /// </summary>
    [Theory]
    [InlineData(0, 0.95f)]
    [InlineData(0.5f, 0.45f)]
    public void A_wait_ends_just_before_its_state_does_also_in_a_loop(float offset, float endsAt)
    {
        var animator = ShowAnimator();
        var reached = 0f;
        animator.WaitUntilAnimationEndsAsObservable(Spin, 0, offset).Subscribe(_ => reached = animator.CurrentState().NormalizedTime);

        // Two seconds in Idle must not end the wait, since it is for Spin.
        _driver.Run(2);
        Assert.Equal(0, reached);
        animator.SetTrigger("spin");
        // Long enough for two rounds of the one-second loop. The range checked below admits only
        // the first round, as a later one would read above 1.
        _driver.Run(2);

        Assert.InRange(reached, endsAt, endsAt + 0.02f);
    }

    [Fact]
    public void A_wait_ends_when_its_state_or_its_animator_is_gone()
    {
        var animator = ShowAnimator();
        var current = animator.WaitUntilCurrentAnimationEndsAsObservable().Record();
        var never = animator.WaitUntilAnimationIsPlayedObservable(Animator.Hash("Base Layer.Other")).Record();

        // Leaving Idle ends the wait for the current state, while the wait for a state that
        // doesn't exist goes on until its animator is destroyed.
        animator.SetTrigger("spin");
        _driver.Step(3);
        Assert.Equal("() |", current.Text());
        Assert.Empty(never);

        animator.Object.Destroy();
        _driver.Step(2);
        Assert.Equal("() |", never.Text());
    }

    [Fact]
    public void Restoring_a_hierarchy_reaches_every_namesake_and_nobody_else()
    {
        // Both children named A take the scale of the one A in the template. B has no counterpart,
        // and the unnamed child keeps 1 although the template has an unnamed child scaled by 3.
        var target = new SceneObject("", new SceneObject("A"), new SceneObject("A"), new SceneObject("B"), new SceneObject());

        target.RestoreHierarchyTransforms(new SceneObject("", new SceneObject("A").Scaled(2), new SceneObject().Scaled(3)));

        Assert.Equal([2, 2, 1, 1], target.Children.Select(child => child.LocalScale.X));
    }

    /// <summary>
    /// The half widths are 200 and 50. At 149 the item's right edge is at 199 and no longer counts
    /// as fully visible; at 249 its left edge is at 199 and still counts as partly inside, but at
    /// 250 it is at 200 and doesn't.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(149, false, true)]
    [InlineData(249, false, true)]
    [InlineData(250, false, false)]
    public void Visibility_is_tested_against_a_viewport_one_unit_smaller(float x, bool fully, bool partially)
    {
        var viewport = _driver.Show(new SceneObject().Sized(400));
        var item = new SceneObject().Sized(100).At(Anchor.Center, x).Under(viewport);

        Assert.Equal((fully, partially), (item.IsFullyVisibleFrom(viewport), item.IsPartiallyInsideFrom(viewport)));
        // With the corners and (0, 1) passed in, even the item at 250 counts as partly inside.
        Assert.True(item.IsPartiallyInsideFrom(viewport.GetWorldCorners(), (0, 1)));
    }

    [Fact]
    public void Spent_particles_switch_their_object_off_each_time()
    {
        var burst = _driver.Show(new SceneObject().With(new Particles { PlayOnEnable = true }).Also(new ParticleSystemAutoDisable())).Object;

        // The second round shows that the switch-off works again after the object is re-enabled.
        for (var round = 0; round < 2; round++)
        {
            burst.SetActive(true);
            _driver.Step();
            Assert.True(burst.ActiveSelf);
            _driver.Run(2);
            Assert.False(burst.ActiveSelf);
        }
    }

    [Fact]
    public void A_highlighted_object_goes_back_to_its_place_however_often_it_was_lifted()
    {
        var (item, stage) = (new SceneObject("Item"), new SceneObject("Stage"));
        var row = new SceneObject("Row", new SceneObject(), item, new SceneObject());
        var parenter = _driver.Show(new SceneObject("Screen", row, stage).With(new HightlightParenter(item, stage)));

        parenter.Highlight();
        // The second lift happens while the item is already on the stage, so it must not record
        // the stage as the place to return to.
        parenter.Highlight();
        Assert.Same(stage, item.Parent);

        parenter.Unhighlight();
        Assert.Equal((row, 1), (item.Parent, item.SiblingIndex));
    }

    [Fact]
    public void Each_swipe_is_measured_from_its_own_start()
    {
        var card = _driver.Show(new SceneObject().With(new SwipeDetector()));
        var seen = new List<string>();
        card.OnSwipe += direction => seen.Add($"{direction}");
        card.OnResetDrag += () => seen.Add("reset");

        // Two drags of 80 would add up to 160 if the start weren't taken anew. The drag of (200,
        // 400) is mostly vertical and resets, while (200, 50) still counts as Right.
        _driver.Drag(card, new(80, 0)).Drag(card, new(80, 0)).Drag(card, new(-200, 0)).Drag(card, new(200, 400)).Drag(card, new(200, 50));

        Assert.Equal("reset reset Left reset Right", seen.Text());
    }

    /// <summary>
    /// 900 downward refreshes for short and long content alike; 100 is too short a pull, and 900
    /// upward is the wrong way.
    /// </summary>
    [Theory]
    [InlineData(500, -900, 1)]
    [InlineData(4000, -900, 1)]
    [InlineData(4000, -100, 0)]
    [InlineData(500, 900, 0)]
    public void Only_a_long_pull_down_refreshes(float contentHeight, float travel, int refreshes)
    {
        var content = new SceneObject().DockTop(contentHeight);
        var pull = _driver.Show(new SceneObject("", content).With(new ScrollView { Content = content }).With(new EngineVerticalRefrescableScroll()));
        pull.Initialize();
        var seen = pull.OnRefresh().Record();

        _driver.Drag(pull, new(0, travel));

        Assert.Equal(refreshes, seen.Count);
    }

    /// <summary>
    /// Starts in Idle and enters Spin on the trigger only; the one-second clip loops, so Spin
    /// doesn't end by itself.
    /// </summary>
    private Animator ShowAnimator() =>
        _driver.Show(new SceneObject().With(new Animator(new AnimatorLayer().State("Idle").OnTrigger("spin", "Spin", new Clip(1).Looping()))));
}
