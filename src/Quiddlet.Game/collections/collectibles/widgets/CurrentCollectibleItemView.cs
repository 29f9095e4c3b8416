/*
 * Keeps one item view pointed at the next item to win: each entry point looks up the index first,
 * and goes on to the base class only if there is one.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Core.Progressions;

namespace Zandrel.Presentation.Modules.Collectibles;

/// <summary>The item that the player is working towards. It ignores every other collection.</summary>
public sealed class CurrentCollectibleItemView : CollectibleItemView
{
    public override void Show(CollectionId collectionId)
    {
        if (Aim(ItemProgress.GetIndexToUnlock(collectionId)))
            base.Show(collectionId);
    }

    public override void Show(Level level)
    {
        if (Aim(ItemProgress.GetIndexToUnlock(Collections.GetCurrent(level.Number), level.Number)))
            base.Show(level);
    }

    protected override void OnEnabled()
    {
        if (Aim(ItemProgress.GetIndexToUnlock(Collections.GetCurrent())))
            base.OnEnabled();
    }

    /// <summary>
    /// Index is overwritten even with NoItem, so the previous target isn't kept.
    /// </summary>
    private bool Aim(int index) => (Index = index) != GetCollectionItemProgress.NoItem;
}
