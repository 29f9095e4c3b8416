/*
 * Shapes the JSON that the economy endpoints exchange with the game: balances, prices, lives and
 * levels. The services build the replies from stored rows and settings, and explicit property
 * names keep the capitals on the progression fields.
 */
using System.Text.Json.Serialization;

namespace Quiddlet.Server.Economy;

internal sealed record XpRequest(long Quantity);

internal sealed record WalletReply(IReadOnlyDictionary<Currency, long> Capitals);

/// <summary>The balance, and the keys of those asked for whose changes it holds.</summary>
internal sealed record TakenWalletReply(IReadOnlyDictionary<Currency, long> Capitals, IReadOnlyList<string> Taken);

internal sealed record PricesReply(IReadOnlyDictionary<Product, Capital> EconomyConfiguration);

/// <summary>
/// The remaining time is null when lives are full, and otherwise rounds up: 1 ms left is reported
/// as 1 second.
/// </summary>
internal sealed record LivesReply(long CurrentQuantity, long? RemainingTimeInSeconds, LivesSettingsReply LivesSettings);

internal sealed record LivesSettingsReply(int LivesIntervalTimeInSeconds, int MaxQuantity);

internal sealed record ProgressionReply(
    [property: JsonPropertyName("Level")] LevelReply Level,
    [property: JsonPropertyName("LevelSettings")] IReadOnlyDictionary<int, LevelRow> LevelSettings);

/// <summary>The level, and the keys of those asked for whose XP it holds.</summary>
internal sealed record TakenProgressionReply(
    [property: JsonPropertyName("Level")] LevelReply Level,
    [property: JsonPropertyName("LevelSettings")] IReadOnlyDictionary<int, LevelRow> LevelSettings,
    IReadOnlyList<string> Taken);

/// <summary>
/// Xp counts from the start of this level, not in total: if level 1 takes 100, a total of 130 gives
/// level 2 with 30.
/// </summary>
internal sealed record LevelReply([property: JsonPropertyName("Number")] int Number, [property: JsonPropertyName("Xp")] int Xp);

internal sealed record LevelRow([property: JsonPropertyName("Number")] int Number, [property: JsonPropertyName("MaxXp")] int MaxXp);
