/*
 * Builds the timer's scene objects and wires them to the components that drive them. TimerView
 * writes the share of time gone to the slider, whose change moves the left edge of the dark box,
 * and TimerBarTrail watches both to mark jumps. The trigger names given to the animators must
 * match the strings those two components fire.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;

public static class TimerTemplate
{
    public static TimerView Create()
    {
        var timeLeft = Box(Palette.Go);
        var gone = Box(Palette.Ink).Object;
        var trail = Box(Color.White).Named("Trail");
        var bar = Group("Bar", timeLeft, gone, trail).Margin(8).Clipped(Shape.Round);
        var slider = bar.With(new Slider { Interactable = false });
        gone.AnchorMin = new(1, 0);
        // The dark box grows from the right: at 0.25 its left anchor is 0.75, so it covers the
        // last quarter.
        slider.Changed += value => gone.AnchorMin = new(1 - value, 0);

        // TimerView sets the slider to a share of the time, so a threshold of 0.05 means a jump of
        // a twentieth of the total.
        bar.Also(new TimerBarTrail
        {
            Slider = slider,
            Fill = gone,
            Trail = trail.Object,
            DeltaThreshold = 0.05f,
            Animator = bar.With(new Animator(new AnimatorLayer()
                .State("Idle")
                .OnTrigger("dropped", "Dropped", new Clip(0.3f).Tint(trail, Color.White, Palette.Stop), then: "Idle"))),
        });

        var clock = Pill(Palette.Cream, Icon("clock", 68, Palette.Violet)).Sized(96).At(Anchor.Left, 48);
        var root = Group("Timer", Pill(Palette.Cream, bar).Inset(left: 76, top: 18, bottom: 18), clock).Height(96);
        return root.With(new TimerView
        {
            Slider = slider,
            Animator = root.With(new Animator(new AnimatorLayer()
                .OnTrigger("TimerIdle", "Idle", Look(Palette.Go, 0.1f).Scale(clock, 1, 1))
                .OnTrigger("PreTimeOut", "PreTimeOut", Look(Palette.Stop, 0.5f).Looping().Scale(clock, 1, 1.2f, Ease.Pulse))
                .OnTrigger("TimeOut", "TimeOut", Look(Palette.Stop, 0.6f).Scale(clock, 1, 1).Rotate(clock, 0, 25, Ease.Shake)))),
        });

        // Gives each state a steady bar colour and a clock at rotation 0, to which TimeOut adds
        // its shake.
        Clip Look(Color color, float seconds) => new Clip(seconds).Tint(timeLeft, color, color).Rotate(clock, 0, 0);
    }
}
