/*
 * Feeds made-up screen and motion readings to the safe-area and shake code through Phone, which
 * the constructor registers as the device's sensors. Show puts a fixer on a scene object and steps
 * one frame, after which its anchors can be read. Driver runs the frames and is disposed after
 * each test.
 */
using Zandrel.Core.Providers;
using Zandrel.Platform.Sensors;
using Zandrel.SafeAreaUtils;
using Zandrel.ShakeDetection;
using Zandrel.ShakeDetection.Actions;

namespace Quiddlet.Game.Tests.Engagement;

public sealed class SensorTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly Phone _phone = new();

    public SensorTests() => Provider.Set<IDeviceSensors>(_phone);

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Anchors are the safe area as shares of the screen: left 100/1000, bottom 500/2000, right
    /// 900/1000, top 1500/2000. IgnoreSafeAreaBottom frees the full width here, and
    /// IgnoreSafeAreaTop the full height.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.1f, 0.25f, 0.9f, 0.75f)]
    [InlineData(true, false, 0, 0.25f, 1, 0.75f)]
    [InlineData(false, true, 0.1f, 0, 0.9f, 1)]
    public void A_fixer_anchors_to_the_safe_area(bool ignoreBottom, bool ignoreTop, float left, float bottom, float right, float top)
    {
        var fitted = Show(new SafeAreaFixer { IgnoreSafeAreaBottom = ignoreBottom, IgnoreSafeAreaTop = ignoreTop });

        Assert.Equal((new Vector2(left, bottom), new Vector2(right, top)), (fitted.AnchorMin, fitted.AnchorMax));
    }

    [Fact]
    public void The_simulator_goes_round_the_phones()
    {
        var fitted = Show(new SafeAreaFixer());
        var simulator = new SimulateSafeArea();

        // Three settings take turns, so the fourth toggle gives the first value again.
        foreach (var bottom in (float[])[0.04187192f, 0.03794643f, 0, 0.04187192f])
        {
            simulator.ToggleSafeArea();
            Assert.Equal(bottom, fitted.AnchorMin.Y, tolerance: 1e-6f);
        }
    }

    [Fact]
    public void Only_a_jolt_of_two_g_is_a_shake()
    {
        var shakes = 0;
        new DetectShake(ShakeServiceProvider.ShakeDetectionService()).Execute().Subscribe(_ => shakes++);
        _driver.Run(1);

        // Together with gravity this is about 2.15 long, yet it is no shake: only the change of
        // 1.9 from rest counts.
        _phone.Acceleration = new(1.9f, -1, 0);
        _driver.Step();
        Assert.Equal(0, shakes);

        _phone.Acceleration = new(2.2f, -1, 0);
        _driver.Step();
        Assert.Equal(1, shakes);
    }

    private SceneObject Show(SafeAreaFixer fixer)
    {
        _driver.Show(new SceneObject("Fitted").With(fixer));
        _driver.Step();
        return fixer.Object;
    }

    private sealed class Phone : IDeviceSensors
    {
        public Vector2 ScreenSize => new(1000, 2000);

        public Rect SafeArea => new(new(100, 500), new(800, 1000));

        public Vector3 Acceleration { get; set; } = -Vector3.UnitY;
    }
}
