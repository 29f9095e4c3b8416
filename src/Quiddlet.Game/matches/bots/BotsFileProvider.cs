/*
 * Loads the bot roster from a JSON resource on construction and answers lookups by language or id
 * from it.
 */
using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Core.Bots;

public sealed class BotsFileProvider : IBotsProvider
{
    private const string Resource = "Bots/bots";
    private const string FallbackLanguage = "en";

    /// <summary>
    /// A missing resource is read as the JSON null, so it ends in the same exception as a roster
    /// without a bot list.
    /// </summary>
    private readonly List<Bot> _bots = JsonSerializer.Deserialize<Roster>(Resources.LoadText(Resource) ?? "null", JsonRules.Lenient)?.Bots
        ?? throw new InvalidDataException($"'{Resource}' holds no roster.");

    public List<Bot> GetByLang(string lang) => Speaking(lang) is { Count: > 0 } bots ? bots : Speaking(FallbackLanguage);

    public Maybe<Bot> Get(string id) => _bots.FirstMaybe(bot => bot.Id == id);

    private List<Bot> Speaking(string lang) => _bots.FindAll(bot => bot.Lang == lang);

    internal sealed record Roster(List<Bot>? Bots);
}
