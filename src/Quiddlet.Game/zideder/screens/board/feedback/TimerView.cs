/*
 * UpdateTime stores the seconds and writes the label at once, while OnLateUpdate lets the ring
 * glide after them frame by frame. Low time is a separate switch: StartLowOnTime and StopLowOnTime
 * set the animator's flag for the look and _isLowOnTime for the tick, which sounds on calls to
 * UpdateTime.
 */
using Cartridge.Core.Domain.Audio;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// The seconds left for a question, in a ring that runs down. In the last ones it turns red, throbs and ticks, whatever time it is
/// told, until low time is stopped.
/// </summary>
public sealed class TimerView(Label timerLabel, Shape ring, Animator animator) : Component
{
    private const string LowOnTime = "lowOnTime";

    /// <summary>
    /// Null until Configure is called; up to then low time makes no sound.
    /// </summary>
    private ICartridgeHostAudio? _audio;
    private bool _isLowOnTime;
    private int _time;
    /// <summary>
    /// The largest time told so far, which counts as a full ring. It starts at 1 so that the share
    /// never divides by zero.
    /// </summary>
    private int _fullTime = 1;

    public static TimerView Create(float size = 184)
    {
        var label = Label(TextStyle.Title.OneLine.OfSize(size * 0.38f)).Margin(size * 0.16f);
        var ring = Outline(Palette.Go, size * 0.09f);
        ring.FillMethod = FillMethod.Radial;
        var dial = Pill(Palette.Cream, Group("Ring", Outline(Palette.Cream.Lip, size * 0.09f), ring).Margin(size * 0.07f), label);

        var animator = new Animator(new AnimatorLayer()
            .State("Calm", new Clip(0.01f).Scale(dial, 1, 1).Tint(ring, Palette.Go, Palette.Go).Tint(label, Palette.Ink, Palette.Ink))
            .State("Low", new Clip(0.5f).Looping()
                .Scale(dial, 1, 1.12f, Ease.Pulse).Tint(ring, Palette.Stop, Palette.Stop).Tint(label, Palette.Stop.Lip, Palette.Stop.Lip))
            .Transition("Calm", "Low", When.True(LowOnTime))
            .Transition("Low", "Calm", When.False(LowOnTime)));

        return Group("Timer", dial).Sized(size).Also(animator).With(new TimerView(label, ring, animator));
    }

    public void Configure(ICartridgeHostAudio cartridgeHostAudio) => _audio = cartridgeHostAudio;

    public void UpdateTime(int time)
    {
        if (_isLowOnTime) _audio?.PlaySfx("Countdown_single_wet_SFX");

        (_time, _fullTime) = (time, Math.Max(_fullTime, time));
        timerLabel.Text = $"{time}";
    }

    public void StartLowOnTime() => animator.SetBool(LowOnTime, _isLowOnTime = true);

    public void StopLowOnTime() => animator.SetBool(LowOnTime, _isLowOnTime = false);

    protected override void OnLateUpdate()
    {
        var share = (float)_time / _fullTime;
        // From 20 seconds to 19 the share drops by 0.05, at 4 / 20 = 0.2 per second, so each step
        // takes a quarter of a second. A rise goes at 4, which refills even an empty ring as
        // quickly.
        ring.FillAmount = Motion.Approach(ring.FillAmount, share, perSecond: share > ring.FillAmount ? 4 : 4f / _fullTime);
    }
}
