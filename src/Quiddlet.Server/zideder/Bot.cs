using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Zideder;

/// <summary>An entry of the roster that the game reads too.</summary>
internal sealed record Bot(string Id, string Name, string Lang, string PictureUrl)
{
    public static IReadOnlyList<Bot> All { get; } = Content.Asset<Roster>("Bots/bots.json").Bots;

    private static readonly Dictionary<string, Bot> ById = All.ToDictionary(bot => bot.Id);

    /// <summary>For show: modest, varied and always the same.</summary>
    public int Level => 2 + Id.Sum(letter => letter) % 9;

    public static Bot? Find(string id) => ById.GetValueOrDefault(id);

    public static IReadOnlyList<Bot> Speaking(string language) =>
        All.Where(bot => bot.Lang == language).ToList() is { Count: > 0 } bots ? bots : [.. All.Where(bot => bot.Lang == "en")];

    internal sealed record Roster(Bot[] Bots);
}
