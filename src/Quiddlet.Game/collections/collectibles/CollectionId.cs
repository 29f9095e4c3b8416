namespace Zandrel.Core.Collectibles;

/// <summary>In the order they are collected. The names are part of item ids, stored keys and resource paths.</summary>
public enum CollectionId
{
    FortuneTeller,
    GrabASnack,
    Farm,
    ComingSoon,
}
