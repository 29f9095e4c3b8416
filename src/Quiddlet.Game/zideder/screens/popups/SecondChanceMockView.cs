/*
 * Stands in for the second-chance offer with a plain dialog that reports the player's choice
 * through two callbacks. Clicks don't close it; the caller does that with Hide.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Popups;

/// <summary>A second chance that costs nothing and shows no video, for trying the board without a host.</summary>
public sealed class SecondChanceMockView : Component
{
    /// <summary>
    /// Null until Show is given callbacks; before that a click does nothing.
    /// </summary>
    private Action? _onNext;
    private Action? _onCancel;

    public required Button PayButton { get; init; }
    public required Button VideoButton { get; init; }
    public required Button CloseButton { get; init; }

    public static SecondChanceMockView Create()
    {
        var pay = IconButton("coin", Palette.Main, 200, tinted: false);
        var video = IconButton("video", Palette.Sky, 200);
        var close = Kit.CloseButton().OnEscape();
        var dialog = Dialog(Mascot("sad", 300), Text("retry", TextStyle.Title), HStack(pay, video).Aligned(Anchor.Center), close);

        return Box(Palette.Ink.WithAlpha(0.7f), 0, dialog).Named("SecondChanceMock").Blocking().Inactive()
            .With(new SecondChanceMockView { PayButton = pay, VideoButton = video, CloseButton = close });
    }

    public void Show() => Object.SetActive(true);

    /// <summary>
    /// Replaces the callbacks of the previous showing, then brings up the dialog.
    /// </summary>
    public void Show(Action onSecondChanceConfirmed, Action onSecondChanceCanceled)
    {
        (_onNext, _onCancel) = (onSecondChanceConfirmed, onSecondChanceCanceled);
        Show();
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnStart()
    {
        // Handlers are attached once and read the field on each click, so a later Show needs no
        // new subscription. Paying and watching a video both confirm.
        PayButton.Clicked += () => _onNext?.Invoke();
        VideoButton.Clicked += () => _onNext?.Invoke();
        CloseButton.Clicked += () => _onCancel?.Invoke();
    }
}
