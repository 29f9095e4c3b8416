/*
 * Assembles the wheel's scene tree and its three animators, and hands the parts that move or react
 * to a RouletteView, which runs them. Only the rotor, with the wedges and numbers, turns; the rim,
 * lights, pointer and spin button lie outside it and stay upright. The trigger, flag and state
 * names used here must match those that RouletteView sends. Wedges and slots are laid out
 * separately, and both count clockwise from the top.
 */
using SkiaSharp;
using Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;
using Zandrel.Rx.EngineDelivery.Widgets;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

public static class RouletteTemplate
{
    private const float Radius = 280;
    private const float Rim = 36;

    /// <summary>
    /// One colour for each slot. DrawSlots loops over this array but steps by DegreesPerSlot, so
    /// its length must equal RouletteView.Slots or the wedges won't close the circle.
    /// </summary>
    private static readonly Color[] SlotColors = [Palette.Main, Palette.Stop, Palette.Sky, Palette.Go, Color.Hex(0xFF8A3D), Color.Hex(0xB36BFF)];

    public static RouletteView Create()
    {
        var slots = Enumerable.Range(0, RouletteView.Slots).Select(Slot).ToList();
        var wedges = Group("Wedges").Also(new Drawing(DrawSlots)).Also(new Still());
        var rotor = Group("Rotor", wedges).Margin(Rim).Holding(slots).With(new RouletteDragView());
        // Six larger bulbs, drawn at every second place over the white ones on the rim, and
        // transparent until a spin makes them pulse.
        var lights = Group("Lights").With(new Drawing(painter => DrawBulbs(painter, Color.Hex(0xFFE066), radius: 12, every: 2))).Faded(0);
        var ticker = Picture("Art/Board/pointer").Named("Pointer").Sized(82, 100).At(Anchor.Top, 0, 8).Pivoted(new(0.5f, 0.7f))
            .With(new RouletteTicker());
        var spin = TileButton(Text("TID_spin", TextStyle.Heading.In(Palette.Violet).OneLine).Inset(12, 12), Palette.Cream, Shape.Round)
            .Named("Spin").Sized(184, 184 + SlabButton.Depth).At(Anchor.Center, 0, -SlabButton.Depth / 2).OnEnter();

        var invitation = Outline(Color.White, 12).Named("Invitation").Sized(196);
        invitation.Plays(new Clip(1.3f).Looping().Scale(invitation, 0.95f, 1.5f).Fade(invitation, 1, 0, Ease.Linear));

        var (sparkles, rim) = (Sparkles.Create(Palette.Main, speed: 1100), Pill(Palette.Violet));
        rim.Also(new Drawing(painter => DrawBulbs(painter, Color.White, radius: 8, every: 1)));
        var housing = Group("Housing", Pill(Palette.Violet.Lip).Margin(-8), rim).Also(new Still());
        var face = Group("Face", housing, lights, rotor, invitation, spin, ticker, sparkles);
        // Each wrapper belongs to one animation, so that moves which run together add up instead
        // of overwriting each other: face swells, bounce shakes, lift rises for a spin and dock
        // drops out of the way.
        var bounce = Group("Bounce", face);
        var lift = Group("Lift", bounce);
        var dock = Group("Dock", lift);

        // The spin state has no way back to Idle. RouletteView lowers this animator's speed along
        // with the wheel's, down to 0 at the stop.
        var lightsAnimator = new Animator(new AnimatorLayer()
            .State("Idle")
            .OnTrigger("spinAnimation", "Spin", new Clip(0.16f).Looping().Fade(lights, 0, 1, Ease.Pulse)));
        var doubleValueAnimator = new Animator(new AnimatorLayer()
            .State("Idle")
            .OnTrigger("usedDoubleValue", "Doubled", new Clip(0.45f).Event(0, sparkles.Play).Scale(face, 1, 1.14f, Ease.Pulse), then: "Idle"));
        var spinAnimator = new Animator(
            new AnimatorLayer()
                .State("Idle")
                .OnTrigger("spinAgain", "RouletteViewSpinAgain", then: "Idle", clip: new Clip(0.7f)
                    .Move(bounce, Vector2.Zero, new(0, 70), Ease.Pulse, end: 0.4f).Rotate(bounce, 0, 12, Ease.Shake)),
            new AnimatorLayer("Dock Layer").Following("isPlaying", Slide(dock, 0, -500, Ease.Anticipate), Slide(dock, -500, 0, Ease.Overshoot)),
            new AnimatorLayer("Spin Layer").Following(
                "isSpinning", Slide(lift, 0, 160, Ease.Overshoot), Slide(lift, 160, 0, Ease.InOut, delay: 0.6f)));

        lights.Also(lightsAnimator);
        face.Also(doubleValueAnimator);
        return Group("Wheel", dock).Sized(2 * Radius).Also(spinAnimator).With(new RouletteView
        {
            RouletteTicker = ticker,
            SlotIcons = slots,
            Animator = lightsAnimator,
            DoubleValueAnimator = doubleValueAnimator,
            RouletteSpinAnimator = spinAnimator,
            SpinButton = spin,
            RouletteDragView = rotor,
            Invitation = invitation,
        });
    }

    /// <summary>
    /// The delay is added to the clip's length, so the move itself still takes the full
    /// Motion.Entrance.
    /// </summary>
    private static Clip Slide(INode node, float from, float to, Func<float, float> ease, float delay = 0) =>
        new Clip(delay + Motion.Entrance).Move(node, new(0, from), new(0, to), ease, start: delay);

    private static RouletteSlotView Slot(int index)
    {
        var label = Label(TextStyle.Hero.OfSize(88).Light.OneLine).Sized(140, 110).At(Anchor.Center, 0, 162);
        var swell = label.With(new ScaleTweener { Duration = 0.22f, PingPong = true, PlayOnCreate = false, Curve = Curve.EaseInOut });
        // The label sits 162 above the group's centre, so turning the group swings it round the
        // hub: index 1 lands 60 degrees clockwise from the top. The swell waits for RouletteView
        // to play it on landing.
        return Group("Slot", label).Rotated(-index * RouletteView.DegreesPerSlot).With(new RouletteSlotView(label, swell));
    }

    private static void DrawSlots(Painter painter)
    {
        var (canvas, radius) = (painter.Canvas, painter.Bounds.Width / 2);
        canvas.DrawCircle(0, 0, radius + 6, painter.Fill(Color.White));
        for (var i = 0; i < SlotColors.Length; i++)
        {
            // Skia measures clockwise from the right, so -90 is the top. Wedge 0 runs from -120 to
            // -60, which centres it under the pointer.
            var start = ((i - 0.5f) * RouletteView.DegreesPerSlot) - 90;
            canvas.DrawArc(painter.Bounds, start, RouletteView.DegreesPerSlot, useCenter: true, painter.Fill(SlotColors[i]));
        }

        // A second pass, because a wedge drawn after a line would cover half of its width.
        for (var i = 0; i < SlotColors.Length; i++)
        {
            canvas.DrawLine(default, OnCircle((i + 0.5f) * RouletteView.DegreesPerSlot, radius), painter.Stroke(Color.White, 7));
        }
    }

    private static void DrawBulbs(Painter painter, Color color, float radius, int every)
    {
        // Starts at 1 to leave out the bulb at the top, where the pointer sits: a step of 1 gives
        // 11 bulbs, a step of 2 gives six, from 30 to 330 degrees.
        for (var i = 1; i < 12; i += every)
        {
            painter.Canvas.DrawCircle(OnCircle(i * 30, Radius - 14), radius, painter.Fill(color));
        }
    }

    /// <summary>
    /// The canvas has its Y axis pointing down, hence the minus: 0 degrees gives (0, -radius), the
    /// top, and 90 gives (radius, 0), the right.
    /// </summary>
    private static SKPoint OnCircle(float degreesFromTop, float radius)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesFromTop));
        return new(radius * sin, -radius * cos);
    }
}
