namespace Zandrel.Shop.Domain;

/// <summary>An offer as it is listed: one product with one way to pay.</summary>
/// <param name="BarCode">Its key in the registry, until the catalogue is next registered.</param>
public abstract record Purchasable(string BarCode, ProductDefinition Definition)
{
    public string Id => Definition.Id;

    public string Title => Definition.Title;

    public string Description => Definition.Description;

    public IReadOnlyList<string> Tags => Definition.Tags;

    public IReadOnlyList<Item> Items => Definition.Items;
}

public sealed record IAPProduct(string BarCode, ProductDefinition Definition, string StoreProductId, float Price, string PriceLocalized)
    : Purchasable(BarCode, Definition);

public sealed record ExchangeProduct(string BarCode, ProductDefinition Definition, IReadOnlyList<Item> ExchangeItems) : Purchasable(BarCode, Definition);
