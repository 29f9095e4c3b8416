namespace Zandrel.Shop.Infrastructure;

public enum ProductType { CONSUMABLE, NON_CONSUMABLE }

/// <summary>What the store has to be told about one of its products.</summary>
public sealed record InAppProductRegistration(string ProductId, ProductType ProductType)
{
    public bool IsConsumable => ProductType == ProductType.CONSUMABLE;

    public static InAppProductRegistration AsConsumableProduct(string storeProductId) => new(storeProductId, ProductType.CONSUMABLE);

    public static InAppProductRegistration AsNonConsumableProduct(string storeProductId) => new(storeProductId, ProductType.NON_CONSUMABLE);
}
