namespace Quiddlet.Engine.Tests;

public sealed class DriverTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly SceneObject _rows = new SceneObject("Rows").Sized(300, 600).Inactive();
    private readonly SceneObject _moreRows = new SceneObject("More rows").Sized(300, 300).Inactive();
    private int _clicks;

    public DriverTests()
    {
        var button = new SceneObject("Below").With(new Button()).Sized(300, 100);
        button.Clicked += () => _clicks++;
        _driver.Show(new SceneObject("Screen", _rows, _moreRows, button.Object)
            .With(new StackLayout(Axis.Vertical)).Width(300).Pin(Anchor.Top).FitHeight());
    }

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// A button under a list that a read fills stood still while the read was on its way, for two frames, and the driver took that
    /// for rest: its click came as the button moved, and landed where the button had been. Waiting for more frames of stillness
    /// would only move the read that it misses.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_click_waits_for_the_reads_on_their_way(int framesTheReadTakes)
    {
        // Offline, so that no network is touched: only when the reply comes matters, not what it says.
        (App.Web.IsReachable, App.Web.SimulatedLag) = (false, () => framesTheReadTakes);
        App.Web.Send(WebRequest.Get("https://example.test/rows"), _ => _rows.SetActive(true));

        _driver.Click("Below");

        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// Content that fills in steps with no reply to wait for, such as a layout that settles over frames, moves its target again a
    /// frame or few after it has moved once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_click_waits_for_a_target_that_has_moved_to_stand_still_for_a_few_frames(int framesApart)
    {
        var frame = 0;
        _rows.SetActive(true);
        _driver.Canvas.Object.With(new EachFrame(() =>
        {
            if (++frame == 1 + framesApart)
                _moreRows.SetActive(true);
        }));

        _driver.Click("Below");

        Assert.Equal(1, _clicks);
    }

    private sealed class EachFrame(Action action) : Component
    {
        protected override void OnUpdate() => action();
    }
}
