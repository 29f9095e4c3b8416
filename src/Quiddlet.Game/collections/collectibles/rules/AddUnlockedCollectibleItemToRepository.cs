/*
 * Stores each item won for later display, until the subscription returned by Execute is disposed.
 */
namespace Zandrel.Core.Collectibles;

public sealed class AddUnlockedCollectibleItemToRepository(IUnlockedCollectibleItemService unlockedItems, WonCollectibleItemRepository repository)
{
    public IDisposable Execute() => unlockedItems.GetUnlockedCollectibleItemInfo().Subscribe(repository.Add);
}
