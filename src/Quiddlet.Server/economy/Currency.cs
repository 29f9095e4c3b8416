using System.Text.Json.Serialization;

namespace Quiddlet.Server.Economy;

/// <summary>Named as on the wire.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Currency>))]
internal enum Currency
{
    SOFT_CURRENCY,
    TRINKETS,
}

/// <summary>An amount of one currency.</summary>
internal sealed record Capital(Currency Currency, int Amount);
