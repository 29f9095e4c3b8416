/*
 * Tests the life of scene objects: when callbacks run, how destruction, reparenting and scene
 * loading are timed, and when a frame is drawn. A Probe component writes each callback into the
 * shared list of calls, so the order of events can be compared as a whole. Tests that care only
 * about later events clear the list after Show.
 */
namespace Quiddlet.Engine.Tests;

public sealed class SceneObjectTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_template_sleeps_until_it_is_in_a_scene_and_then_follows_its_ancestors()
    {
        var parent = new SceneObject("Parent", new SceneObject().With(new Probe(_calls)));
        Assert.Empty(_calls);

        parent.SetParent(_driver.Canvas);
        // Joining the canvas creates and enables at once, while the start waits for the first
        // frame.
        Assert.Equal(["created", "enabled"], _calls);

        _driver.Step();
        parent.SetActive(false);
        _driver.Step();
        parent.SetActive(true);
        _driver.Step();

        // The frame spent inactive adds nothing, and reactivation enables again without a second
        // start.
        Assert.Equal(["created", "enabled", "start", "update", "late", "disabled", "enabled", "update", "late"], _calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var child = new SceneObject().With(new Probe(_calls));
        var parent = _driver.Show(new SceneObject("Parent", child));
        _calls.Clear();

        parent.Destroy();
        Assert.False(child.IsDestroyed);
        _driver.Step();

        // The object still gets its whole frame before it goes. No start is listed, as it already
        // happened during Show.
        Assert.Equal(["update", "late", "disabled", "destroyed"], _calls);
        Assert.True(child.Object.IsDestroyed);
        Assert.Empty(_driver.Canvas.Object.Children);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position_under_a_turned_and_mirrored_parent()
    {
        var holder = _driver.Show(new SceneObject().Sized(300).At(Anchor.TopLeft, 200, -200).Rotated(-90));
        holder.LocalScale = new(-2, 2);
        var item = _driver.Show(new SceneObject().Sized(10).At(Anchor.BottomLeft, 50, 70));

        item.SetParent(holder, keepWorldPosition: true);

        Assert.True(Vector2.Distance(new(50, 70), item.Position) < 0.01f);
        // 270 is the holder's -90 degrees plus a full turn.
        Assert.Equal(270, item.Rotation);
        // The item is now the holder's child, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => holder.SetParent(item));
    }

    [Fact]
    public void An_additive_scene_arrives_next_frame_and_takes_its_objects_when_it_goes()
    {
        var root = new SceneObject();
        Scenes.Register("Extra", scene => scene.Add(root));
        Scenes.Loaded += scene => _calls.Add(scene.Name);

        Scenes.LoadAdditive("Extra");
        // Loading is only queued here; the objects join the scene in the next step, and unloading
        // waits for one too.
        Assert.False(root.ActiveInHierarchy);
        _driver.Step();
        Assert.Equal(["Extra"], _calls);

        Scenes.Unload("Extra");
        _driver.Step();
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void A_failing_callback_fails_the_test_but_not_the_rest_of_the_frame()
    {
        _driver.Show(new SceneObject().With(new Probe(_calls)));
        _calls.Clear();
        FrameLoop.Post(() => throw new FormatException());

        // The exception comes out of Step only after the frame has run on, so update and late are
        // still recorded.
        Assert.Throws<FormatException>(() => _driver.Step());
        Assert.Equal(["update", "late"], _calls);
    }

    [Fact]
    public void A_frame_is_drawn_only_after_a_change_and_never_while_minimised()
    {
        var box = _driver.Show(new SceneObject().With(new Shape()));
        var drawn = _driver.Host.FramesDrawn;

        // Assigning an equal value doesn't count as a change.
        box.Color = box.Color;
        Assert.Equal(drawn, _driver.Step(5).Host.FramesDrawn);

        _driver.Host.SetPaused(true);
        box.Color = Color.Black;
        Assert.Equal(drawn, _driver.Step(5).Host.FramesDrawn);

        _driver.Host.SetPaused(false);
        // The change made during the pause isn't lost: it is drawn once on resuming, and the other
        // four frames draw nothing.
        Assert.Equal(drawn + 1, _driver.Step(5).Host.FramesDrawn);
    }

    /// <summary>
    /// Takes the list from its test, so that several probes could share one order of events.
    /// </summary>
    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnLateUpdate() => calls.Add("late");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");
    }
}
