namespace Zandrel.Core.Wallet.Domain;

/// <summary>The price or prize of every product.</summary>
public sealed class EconomyConfiguration(IReadOnlyDictionary<Product, Capital> values)
{
    public Capital GetPrizeForMiniGame() => values[Product.MINIGAME];

    public Capital GetPrizeForTrinket() => values[Product.TRINKET];

    public Capital GetCostForSecondChance() => values[Product.SECOND_CHANCE];

    public Capital GetPrizeForMatch() => values[Product.MATCH];

    /// <summary>What a play costs when no life is left.</summary>
    public Capital GetPrizeForOneLive() => values[Product.ONELIVE];

    public Capital getProductValue(Product product) => values[product];

    /// <summary>The price or prize of <paramref name="product"/>, if it has one.</summary>
    public Capital? Prices(Product product) => values.GetValueOrDefault(product);

    public override string ToString() => string.Concat(values.Select(entry => $"{{{entry.Key}: {entry.Value}}}"));
}
