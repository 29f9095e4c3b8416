using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Popups;

/// <summary>A notice with no button, which tells its caller when it has been up long enough.</summary>
public sealed class TimedPopupView : Component
{
    public float DurationInSeconds { get; init; } = 3;

    /// <summary>The popup as the board uses it, to say that time ran out.</summary>
    public static TimedPopupView Create()
    {
        var clock = Pill(Palette.Stop, Icon("clock", 130)).Sized(190);
        clock.Plays(new Clip(0.8f).Looping().Rotate(clock, 0, 16, Ease.Shake));
        var dialog = Dialog(
            HStack(Mascot("sleep", 320), clock).Aligned(Anchor.Center),
            Text("TID_time_up_title", TextStyle.Title),
            Text("TID_time_up_text", TextStyle.Body));

        return Box(Palette.Ink.WithAlpha(0.7f), 0, dialog).Named("TimeoutPopup").Blocking().Inactive()
            .With(new TimedPopupView { DurationInSeconds = 2 });
    }

    public void Show(Action onCompleteTime)
    {
        Object.SetActive(true);
        ModeAudio.PlaySfx("TimeUp");
        MainThread.Timer(TimeSpan.FromSeconds(DurationInSeconds)).Subscribe(_ => onCompleteTime()).AddTo(this);
    }

    public void Hide() => Object.SetActive(false);
}
