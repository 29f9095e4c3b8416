/*
 * Reports each collectible won to analytics, from StartLogging until the subscription it returns
 * is disposed.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Core.Collectibles;

public sealed class LogUnlockedCollectionItem(GetCollectionFromXp collections, NotifyEvent notifyEvent, IUnlockedCollectibleItemService unlockedItems)
{
    public IDisposable StartLogging() => unlockedItems.GetUnlockedCollectibleItemInfo().Subscribe(NotifyToAnalytics);

    private void NotifyToAnalytics(UnlockedCollectibleItemInfo won) => notifyEvent.Execute(GameplayEventsProvider.CollectionItemWon(
        won.CollectibleItem.Id,
        won.CollectionId,
        collectionFinished: collections.GetLastLevel(won.CollectionId) < won.Level,
        collectionOrder: (int)won.CollectionId));
}
