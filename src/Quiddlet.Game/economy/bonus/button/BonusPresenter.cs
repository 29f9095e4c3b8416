/*
 * Drives the bonus button through its three looks: disabled, waiting and ready. Start waits until
 * a rewarded video is loaded, then asks the service for the remaining seconds, and StartCountdown
 * either shows the button as ready or counts down to it. A press leads to the video popup or,
 * where the feature needs no video, to a direct claim, which ends in StartCountdown again. Running
 * subscriptions are kept in one Disposer and end with Dispose.
 */
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Bonus;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Presentation.Screens.Bonus.Presentation;

public sealed class BonusPresenter(
    IBonusView view,
    IBonusService bonusService,
    IFeature feature,
    IWalletApi walletApi,
    INotifyEvent notifyEvent,
    IAdsService adsService,
    IErrorPopupProvider errorPopupProvider) : IDisposable
{
    private static readonly TimeSpan VideoPollInterval = TimeSpan.FromSeconds(2);

    private readonly Disposer _subscriptions = new();

    private bool HasVideo => adsService.IsAvailable(AdsSpaceId.VideoReward);

    /// <summary>The bonus waits for a video even where it is claimed without one.</summary>
    public void Start()
    {
        // Comes before the feature check, so a bonus that is switched off stays in the disabled
        // look.
        view.Disable();
        if (!feature.IsBonusEnabled())
            return;

        LoadVideo();
        // Without a video, each tick asks for a load again. Once one is available TakeWhile
        // completes the stream, and InitializeBonus runs as its completion.
        if (HasVideo)
            InitializeBonus();
        else
            MainThread.Interval(VideoPollInterval).TakeWhile(_ => !HasVideo).Subscribe(_ => LoadVideo(), InitializeBonus).AddTo(_subscriptions);
    }

    public void OnCollect()
    {
        if (feature.BonusVideoRewardEnabled())
            ShowVideoPopup();
        else
            ClaimReward();
    }

    /// <summary>
    /// The view calls this at each disable and Start at the next enable, on the same presenter, so
    /// the Disposer has to accept new subscriptions afterwards.
    /// </summary>
    public void Dispose() => _subscriptions.Dispose();

    private void LoadVideo() => adsService.Load(AdsSpaceId.VideoReward);

    /// <summary>
    /// With no player the stream is empty, StartCountdown isn't called and the disabled look from
    /// Start remains.
    /// </summary>
    private void InitializeBonus() => bonusService.GetRemainingSeconds().Subscribe(StartCountdown, _ => view.Disable()).AddTo(_subscriptions);

    private void StartCountdown(int remainingSeconds)
    {
        if (remainingSeconds <= 0)
        {
            view.ShowCollectReward();
            return;
        }

        view.ShowRemainingTimeCountdown(remainingSeconds);
        // The starting value comes from the server's clock, the ticks from the device's, which
        // spares a request each second. Reaching 0 completes the stream and shows the button as
        // ready.
        MainThread.Interval(TimeSpan.FromSeconds(1))
            .Select(_ => bonusService.GetLocalRemainingSeconds())
            .TakeWhile(seconds => seconds > 0)
            .Subscribe(view.UpdateRemainingTime, view.ShowCollectReward)
            .AddTo(_subscriptions);
    }

    private void ClaimReward()
    {
        // Takes the button away before the request, so a second press can't start another claim.
        view.Disable();
        bonusService.GrantReward()
            .SelectMany(_ => walletApi.Wallet(), (granted, wallet) => (granted, wallet))
            .Do(claim => claim.granted.Where(reward => reward.Currency == Currency.SOFT_CURRENCY)
                .Do(reward => view.TriggerCoinsAnimation(claim.wallet.Coins - (int)reward.Amount, (int)reward.Amount)))
            .SelectMany(_ => bonusService.GetRemainingSeconds())
            .Subscribe(StartCountdown, error => errorPopupProvider.OpenGenericInAppErrorPopUp(error, "BonusClaimReward"))
            .AddTo(_subscriptions);
    }

    private void ShowVideoPopup()
    {
        // Asked again at the press, because the video that Start waited for may no longer be
        // available.
        if (!HasVideo)
        {
            view.ShowNoAdAvailable();
            return;
        }

        notifyEvent.Execute(NavigationEventsProvider.BonusRewardPopupShown());
        view.OpenBonusRewardView();
    }
}
