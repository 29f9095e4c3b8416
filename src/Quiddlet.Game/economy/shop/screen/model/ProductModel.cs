/*
 * Carries the offers from PurchaseViewGenerator to ShopView, with one record for each pairing of
 * pack or single item with exchange or in-app sale.
 */
namespace Zandrel.Presentation.Screens.Shop.Model;

/// <summary>
/// The screen's own item; files that also use the domain's Item tell them apart by an alias.
/// </summary>
public sealed record Item(string Id, int Quantity);

/// <summary>An offer on the screen: a pack gives several items, the others exactly one.</summary>
public abstract record ProductModel(string BarCode, string Id, string Name, string Description);

/// <summary>
/// An empty ExchangeItems makes the offer free. Record equality compares these lists by reference,
/// not by content.
/// </summary>
public sealed record ExchangePackItemViewModel(
    string BarCode, string Id, string Name, string Description, IReadOnlyList<Item> Items, IReadOnlyList<Item> ExchangeItems)
    : ProductModel(BarCode, Id, Name, Description);

public sealed record ExchangeSingleItemViewModel(
    string BarCode, string Id, string Name, string Description, Item Item, IReadOnlyList<Item> ExchangeItems)
    : ProductModel(BarCode, Id, Name, Description);

/// <summary>
/// LocalizedPrice is finished text, shown as it stands.
/// </summary>
public sealed record InAppPackItemViewModel(
    string BarCode, string Id, string Name, string Description, IReadOnlyList<Item> Items, string StoreProductId, string LocalizedPrice)
    : ProductModel(BarCode, Id, Name, Description);

public sealed record InAppSingleItemViewModel(
    string BarCode, string Id, string Name, string Description, Item Item, string StoreProductId, string LocalizedPrice)
    : ProductModel(BarCode, Id, Name, Description);
