/*
 * Runs the popup that pays the bonus for a watched video. ShowVideo plays the video and reports
 * its result to the view; it grants nothing itself, and ClaimReward is the separate step that
 * does. Rejecting only sends an analytics event.
 */
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Bonus;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Presentation.Popups.BonusReward.Presentation;

public sealed class BonusRewardPresenter(IBonusRewardView view, IAdsService adsService, INotifyEvent notifyEvent, IBonusService bonusService)
    : IDisposable
{
    private readonly Disposer _subscriptions = new();

    public void ShowVideo()
    {
        if (!adsService.IsAvailable(AdsSpaceId.VideoReward))
        {
            view.ShowNoAdAvailable();
            return;
        }

        adsService.ShowVideoReward(AdsSpaceId.VideoReward)
            .Do(_ => adsService.Load(AdsSpaceId.VideoReward))
            .Subscribe(view.VideoRewardComplete)
            .AddTo(_subscriptions);
    }

    public void ClaimReward()
    {
        // Switches the view before the grant is requested, so it is ready for whichever answer
        // comes.
        view.SetAcceptRewardView();
        bonusService.GrantReward()
            .Subscribe(
                granted => granted.Do(reward => view.TriggerCoinsAnimation((int)reward.Amount)).DoWhenAbsent(view.ShowNotGranted),
                error =>
                {
                    Log.Warning($"The bonus could not be granted: {error.Message}");
                    view.ShowNotGranted();
                })
            .AddTo(_subscriptions);
    }

    public void RejectReward() => notifyEvent.Execute(ConversionEventsProvider.OnClaimBonus(success: false, prizeType: "", prizeQty: 0));

    /// <summary>
    /// Stops the answers to the view. A grant already begun still runs to its end in the service.
    /// </summary>
    public void Dispose() => _subscriptions.Dispose();
}
