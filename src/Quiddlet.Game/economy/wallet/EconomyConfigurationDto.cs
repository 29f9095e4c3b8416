using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Json;

namespace Zandrel.Core.Wallet.Infrastructure;

// The entries stay raw JSON until they are looked up, so that a product this version doesn't know can have any shape.
public sealed record EconomyConfigurationDto(Dictionary<string, JsonElement> EconomyConfiguration)
{
    /// <summary>Fails unless every product is named.</summary>
    public EconomyConfiguration ToModel() => new(Enum.GetValues<Product>().ToDictionary(product => product, CapitalOf));

    private Capital CapitalOf(Product product) =>
        EconomyConfiguration[product.ToString()].Deserialize<CapitalDto>(JsonRules.Lenient) is { } capital
            ? new Capital(capital.Currency, capital.Amount)
            : throw new JsonException($"{product} has no value.");

    internal sealed record CapitalDto([property: JsonConverter(typeof(JsonStringEnumConverter<Currency>))] Currency Currency, long Amount);
}
