/*
 * Loads item pictures from the resources by collection and index, in a small and a large size.
 */
namespace Zandrel.Core.Collectibles;

public sealed class CollectionIconFromResources : ICollectionIconProvider
{
    /// <summary>Where the collections' art lies among the resources.</summary>
    public const string Folder = "Zandrel/Presentation/Collections";

    /// <summary>
    /// The enum name is a folder name: FortuneTeller with index 2 gives
    /// Items/FortuneTeller/LowRes128/2 below Folder. Renaming a member would break the path.
    /// </summary>
    public static string GetLowResPath(CollectionId collectionId, int index) => $"{Folder}/Items/{collectionId}/LowRes128/{index}";

    public static string GetHighResPath(CollectionId collectionId, int index) => $"{Folder}/Items/{collectionId}/HighRes512/{index}";

    /// <summary>
    /// The sprite is loaded when the method is called, not when someone subscribes.
    /// </summary>
    public IObservable<Sprite?> GetLowRes(CollectionId collectionId, int index) => Observable.Return(Resources.LoadSprite(GetLowResPath(collectionId, index)));

    public IObservable<Sprite?> GetHighRes(CollectionId collectionId, int index) =>
        Observable.Return(Resources.LoadSprite(GetHighResPath(collectionId, index)));
}
