/*
 * Fills the rate dialog and decides what its buttons do: RateNow runs the caller's action and
 * closes, while the other two and the back button just close.
 */
using Zandrel.AppRater.Configuration;
using Zandrel.Theme;

namespace Zandrel.Presentation.Popups.AppRater.EngineDelivery;

public sealed class RateDialogView : OneAnswerPopupView
{
    public required Label Title { get; init; }
    public required Label Message { get; init; }
    public required SlabButton RateNow { get; init; }
    public required SlabButton RateLater { get; init; }
    public required SlabButton NotNow { get; init; }

    /// <summary>
    /// Each call adds listeners to those already there, so call it once per showing.
    /// </summary>
    public RateDialogView WithParameters(AppRaterData data, Action onRate)
    {
        Title.Text = data.Title;
        Message.Text = data.Message;
        RateNow.Caption.Text = data.RateNowLabel;
        RateLater.Caption.Text = data.RateLaterLabel;
        NotNow.Caption.Text = data.NotNowLabel;

        // The combined delegate runs in order: onRate, then Close, which is not reached if onRate
        // throws.
        Listen(RateNow.OnClickAsObservable(), onRate + Close);
        Listen(Observable.Merge(RateLater.OnClickAsObservable(), NotNow.OnClickAsObservable(), BackPressed), Close);
        return this;
    }
}
