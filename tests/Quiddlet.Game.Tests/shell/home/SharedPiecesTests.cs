/*
 * Checks small pieces that several screens share: the click guard on buttons, the handling of the
 * back key and the rays of the sun drawing. The first three tests show nodes through a driver that
 * sends keys and advances time, while the last one only computes vertices.
 */
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.ButtonBehaviour;
using Zandrel.Presentation.Shared;

namespace Quiddlet.Game.Tests.Shell;

public sealed class SharedPiecesTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_guarded_button_takes_one_of_two_quick_clicks_and_leaves_the_screen_its_say()
    {
        var button = _driver.Show(new SceneObject().With(new Button()).Also(new ButtonClickThreshold()));
        var clicks = 0;
        button.Clicked += () => clicks++;

        button.Click();
        button.Click();
        Assert.Equal(1, clicks);

        // Switching the button off and on ends the lock, so the third click counts although no
        // time has passed.
        button.SetActive(false);
        button.SetActive(true);
        button.Click();
        Assert.Equal(2, clicks);

        // The lock runs out within the 0.3 s. Its end must not switch on a button that the screen
        // has switched off meanwhile.
        button.Interactable = false;
        _driver.Run(0.3);
        Assert.Equal((false, false), (button.Locked, button.IsInteractable));
    }

    [Fact]
    public void A_back_watcher_does_not_see_the_press_that_brought_it_up()
    {
        var closed = 0;
        var screen = _driver.Show(new SceneObject().With(new BackBehaviour()));
        var popup = _driver.Show(new SceneObject().With(new BackBehaviour())).Inactive();
        popup.CloseWhenBackButton(() => closed++);
        // The popup becomes active in the middle of handling Escape. If it saw that same press, it
        // would close at once and the count would be 1 too early.
        screen.CloseGame(() => popup.SetActive(true));

        _driver.Press(Key.Escape);
        Assert.Equal(0, closed);
        _driver.Press(Key.Escape);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Escape_goes_to_the_topmost_popup_only()
    {
        List<string> closed = [];
        _driver.Show(new SceneObject().With(new BackBehaviour())).CloseGame(() => closed.Add("screen"));
        var lower = _driver.Show(new SceneObject().Blocking().With(new BackBehaviour()));
        var upper = _driver.Show(new SceneObject().With(new Button()).OnEscape());
        lower.CloseWhenBackButton(() => Close(lower, "lower"));
        upper.Clicked += () => Close(upper, "upper");

        _driver.Step().Press(Key.Escape).Press(Key.Escape).Press(Key.Escape);

        Assert.Equal(["upper", "lower", "screen"], closed);

        // Deactivating the closed popup lets the next Escape reach the one below it.
        void Close(INode popup, string name)
        {
            popup.Object.SetActive(false);
            closed.Add(name);
        }
    }

    [Fact]
    public void The_sun_has_rays_as_wide_as_their_gaps_that_reach_the_corners()
    {
        // The rectangle is centred on the origin, so its corners lie at a distance of √(30² + 40²)
        // = 50, which the rays must reach.
        var corners = new RisingSun().Rays(new Rect(new(-30, -40), new(60, 80))).Select(vertex => vertex.Position).ToList();

        Assert.Equal(36, corners.Count);
        // The 36 vertices make 12 triangles. The first ray spans 15 to 30 degrees and the next 45
        // to 60, so ray and gap are both 15 wide and 12 pairs fill the circle.
        Assert.Equal([30, 15, 60, 45], new[] { corners[1], corners[2], corners[4], corners[5] }.Select(DegreesFromUp));
        Assert.Equal(50, corners[1].Length(), 3);

        // Atan2 gets X first, which measures from the Y axis: (0, 1) gives 0 and (1, 0) gives 90.
        static double DegreesFromUp(Vector2 point) => Math.Round(float.RadiansToDegrees(MathF.Atan2(point.X, point.Y)));
    }
}
