/*
 * Prices a second chance and either opens the popup or reports a skip. Provide asks OfferedPrice
 * for coins, a video or nothing, and passes both callbacks on to the popup when there is an offer.
 * The repository is only read here; use of a chance or a video has to be recorded elsewhere.
 */
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Navigators;
using Zandrel.Core.SecondChance.Infrastructure;

namespace Zandrel.Core.SecondChance.Domain;

/// <summary>Decides whether a failed riddle earns an offer, and at what price.</summary>
public sealed class SecondChanceProvider(
    INavigationService navigationService, IAdsService adsService, ISecondChanceRepository repository, SecondChanceConfiguration configuration)
    : ISecondChanceProvider
{
    private const long VideoOnly = 0;

    /// <summary>
    /// With a limit of 1, the first failure can earn an offer and, once a chance is counted, the
    /// next can't. The progressive setting ignores the limit.
    /// </summary>
    private bool IsActive => configuration.SecondChanceEnabled
        && (configuration.ProgressiveSecondChanceEnabled || repository.SecondChancesUsed() < configuration.SecondChancesPerRound);

    private bool HasVideo => !repository.VideoRewardConsumed() && adsService.IsAvailable(AdsSpaceId.VideoReward);

    /// <summary>
    /// The price is the base times one more than the chances used: with a base of 100 and one used,
    /// 200. If that isn't affordable, an available video gives 0, and otherwise there is no offer.
    /// </summary>
    public void Provide(
        Action<long> onSecondChanceUsed,
        Action onSecondChanceSkipped,
        string gameMode,
        ISecondChanceEconomy secondChanceEconomy,
        string secondChanceTitleTid,
        string secondChanceDescriptionTid,
        string placement) => OfferedPrice(secondChanceEconomy)
        // The round waits for one of the callbacks, so an offer that can't be priced is no offer.
        .CatchIgnore(error => Log.Error($"The second chance could not be priced: {error}"))
        .DefaultIfEmpty(null)
        .Subscribe(offer =>
        {
            // A video's 0 is still an offer; only null means none, whether from the rules, an
            // empty sequence or a logged error.
            if (offer is { } price)
            {
                navigationService.ShowSecondChancePopUp(
                    onSecondChanceUsed, onSecondChanceSkipped, gameMode, price, secondChanceEconomy, secondChanceTitleTid, secondChanceDescriptionTid, placement);
            }
            else
            {
                // Posted rather than called, to keep the promise that no callback runs inside
                // Provide.
                FrameLoop.Post(onSecondChanceSkipped);
            }
        });

    /// <summary>Yields null, or nothing, when there is no offer.</summary>
    private IObservable<long?> OfferedPrice(ISecondChanceEconomy economy) =>
        from basePrice in IsActive ? economy.GetSecondChanceBasePrice() : Observable.Empty<long>()
        let price = basePrice * (repository.SecondChancesUsed() + 1)
        from isAffordable in economy.CanAfford(price)
        select isAffordable ? price : HasVideo ? VideoOnly : (long?)null;
}
