/*
 * Runs one second-chance offer: it decides which payments the popup shows, carries out the chosen
 * one and tells the view how it ended. OnStart must run first, since it sets the buttons, reports
 * the offer and connects the coin balance. OnCoinsChosen and OnVideoChosen each lock the view,
 * wait for a single outcome and then either unlock it or pass on to OnPaid or OnVideoEnded. The
 * view gives the player the second chance; this class only records it in the repository and
 * reports it.
 */
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.SecondChance.Infrastructure;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Presentation.Popups.SecondChancePopupView.Presentation;

public sealed class SecondChancePopupPresenter(
    ISecondChancePopupView view, string gameMode, long price, ISecondChanceEconomy economy, string placement)
{
    public required IAdsService AdsService { private get; init; }

    public required INotifyEvent NotifyEvent { private get; init; }

    public required ISecondChanceRepository Repository { private get; init; }

    public required IAudioContext AudioContext { private get; init; }

    /// <summary>The coins that the price is paid from.</summary>
    public required IObservable<int> Balance { private get; init; }

    public void OnStart()
    {
        // A video is offered only when one is ready and the repository does not have it as
        // consumed. The request event depends on the second condition alone, so it also reports a
        // video that was wanted but not ready.
        var (isVideoReady, isVideoUsed) = (AdsService.IsAvailable(AdsSpaceId.VideoReward), Repository.VideoRewardConsumed());
        var offersVideo = isVideoReady && !isVideoUsed;
        view.ShowVideoRewardButton(offersVideo);
        if (!isVideoUsed) NotifyEvent.Execute(MonetizationEventsProvider.VideoRewardRequested(isVideoReady));

        view.ShowCoinsButton(price > 0);
        if (price > 0) view.ConfigureCoinsButton($"{price}");

        // At least one way to pay must exist. A price of 50 with a ready video gives both, a price
        // of 0 with a ready video gives video, and a price of 0 without one throws.
        var type = (price > 0, offersVideo) switch
        {
            (true, true) => SecondChanceType.both,
            (true, false) => SecondChanceType.gold,
            (false, true) => SecondChanceType.video,
            _ => throw new InvalidOperationException("This popup shouldn't be open if this ever happen"),
        };
        NotifyEvent.Execute(NavigationEventsProvider.AnotherChance(gameMode, Maybe.Some(price), Repository.SecondChancesUsed(), type, placement));
        Balance.Subscribe(view.InitializeCoins);
    }

    public void OnCoinsChosen()
    {
        view.SetLocked(true);
        // A failed payment is logged and turned into an empty stream, for which
        // FirstOrDefaultAsync yields false. The handler therefore runs on failure too, and the
        // buttons come back.
        economy.UseSecondChance(price)
            .Select(_ => true)
            .CatchIgnore(error => Log.Error($"The second chance could not be paid: {error}"))
            .FirstOrDefaultAsync()
            .Subscribe(isPaid =>
            {
                if (isPaid) OnPaid();
                else view.SetLocked(false);
            });
    }

    public void OnVideoChosen()
    {
        view.SetLocked(true);
        var volume = AudioContext.MasterVolume;
        AudioContext.MasterVolume = 0;
        // The cast to bool? keeps three outcomes apart: true for a finished video, false for one
        // that was left early, and null for a failure. With a plain bool, a failure would look
        // like false and use up the video.
        AdsService.ShowVideoReward(AdsSpaceId.VideoReward)
            .Select(finished => (bool?)finished)
            .CatchIgnore(error => Log.Error($"The second chance's video failed: {error}"))
            .FirstOrDefaultAsync()
            .Subscribe(finished =>
            {
                AudioContext.MasterVolume = volume;
                // Unlocking has to come before OnVideoEnded. A finished video makes the view leave
                // and lock itself, and a later unlock would undo that.
                view.SetLocked(false);
                if (finished is not null) OnVideoEnded(finished.Value);
            });
    }

    private void OnPaid()
    {
        NotifyEvent.Execute(MonetizationEventsProvider.GetAnotherChance(gameMode, price));
        Repository.IncrementSecondChancesUsed();
        view.OnSecondChanceTransactionEnded();
    }

    private void OnVideoEnded(bool finished)
    {
        // The count is raised before the event reads it, so the event includes this chance: the
        // first one is reported as 1.
        Repository.ConsumeVideoReward();
        Repository.IncrementSecondChancesUsed();
        AdsService.Load(AdsSpaceId.VideoReward);
        NotifyEvent.Execute(MonetizationEventsProvider.VideoReward(gameMode, Repository.SecondChancesUsed(), finished));
        // Closed goes before Shown because it may enable the video button again, while Shown locks
        // the buttons and dismisses the popup.
        view.OnVideoRewardClosed(AdsService.IsAvailable(AdsSpaceId.VideoReward));
        if (finished) view.OnVideoRewardShown();
    }
}
