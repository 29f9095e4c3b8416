/*
 * Checks the category wheel in two halves: how a drag is turned into a spin, and where and when a
 * spin ends. The drag test calls the pointer handlers directly with points on a circle around the
 * wheel. The landing test assembles a full wheel from bare parts and awaits its spin on a stage.
 */
using Zandrel.QuizmoltRoulette.Roulette.Domain;
using Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;
using Zandrel.Rx.EngineDelivery.Widgets;
using static Zandrel.Theme.Kit;
using Roulette = Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets.Roulette;

namespace Quiddlet.Game.Tests.ZidederScreens;

public sealed class CategoryWheelTests
{
    /// <summary>
    /// A step of 1.5 degrees turns the wheel but is too small to spin it, while 2.5 spins it
    /// counter-clockwise. From -175 to 175 is taken the short way round, as -10 degrees, and so is
    /// clockwise. A locked wheel neither turns nor spins.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, true, null)]
    [InlineData(0, 2.5f, true, false)]
    [InlineData(0, -3, true, true)]
    [InlineData(-175, 175, true, true)]
    [InlineData(175, -175, true, false)]
    [InlineData(0, 30, false, null)]
    public void The_last_step_of_a_drag_decides_the_spin(float from, float to, bool canRotate, bool? clockwise)
    {
        using var driver = new Driver();
        var wheel = driver.Show(Group().Sized(400).With(new DragRotable()));
        bool? spun = null;
        wheel.OnSpin += direction => spun = direction;
        wheel.CanRotate += () => canRotate;

        wheel.OnBeginDrag(At(from));
        wheel.OnDrag(At(to));
        wheel.OnEndDrag(At(to));

        Assert.Equal((clockwise, canRotate), (spun, wheel.Object.LocalRotation != 0));

        // Gives a pointer 100 units from the wheel's centre at the given angle, so that just the
        // angle differs between events.
        PointerEvent At(float degrees) =>
            new(wheel.Object.Position + Vector2.Transform(new(100, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))), default, default);
    }

    [Theory]
    [InlineData(RouletteSlot.Crown, false, 5)]
    [InlineData(RouletteSlot.History, true, 6)]
    [InlineData(RouletteSlot.Entertainment, true, 6)]
    public void A_spin_lands_on_its_slot(RouletteSlot slot, bool clockwise, float seconds)
    {
        using var stage = new ScreenStage();
        var root = Group().Under(stage.Canvas);
        var wheel = root.With(new Roulette
        {
            RouletteTicker = Group().Under(stage.Canvas).With(new RouletteTicker()),
            SlotIcons = [.. Enumerable.Range(0, 7).Select(_ => Group().Under(root).With(new ScaleTweener { PlayOnCreate = false }))],
            Animator = root.With(new Animator(new AnimatorLayer().State("Idle"))),
            SpinButton = Clickable(root),
        });
        var (ticks, start) = (0, Clock.RealTime);
        wheel.OnTick += () => ticks++;

        stage.Await(wheel.SpinUntil(slot, clockwise));

        // The resting angle is turned back into a slot by the wheel's own conversion, so this test
        // holds no table of angles.
        Assert.Equal(slot, Roulette.AngleToCategory(root.LocalRotation));
        Assert.Equal(seconds, Clock.RealTime - start, tolerance: 0.1);
        Assert.InRange(ticks, 10, 34);
    }
}
