using Zandrel.Presentation.Modules.Collectibles;

namespace Zandrel.Core.Collectibles;

public sealed record Collection(string NameLocalizationKey)
{
    public const int LevelsPerCollection = 5;
    public const int ItemsPerCollection = 5;
}

/// <summary>The item that reaching <paramref name="Level"/> has won.</summary>
public readonly record struct UnlockedCollectibleItemInfo(int Level, CollectionId CollectionId, CollectibleItem CollectibleItem, int Index);

public interface ICollectionProvider
{
    IObservable<Collection> Get(CollectionId collectionId);
}

public interface ICollectionItemProvider
{
    /// <summary>Completes without a value for <see cref="CollectionId.ComingSoon"/>.</summary>
    IObservable<CollectibleItem> Get(CollectionId collectionId, int index);
}

/// <summary>A picture that is missing comes as null.</summary>
public interface ICollectionIconProvider
{
    IObservable<Sprite?> GetLowRes(CollectionId collectionId, int index);

    IObservable<Sprite?> GetHighRes(CollectionId collectionId, int index);
}
