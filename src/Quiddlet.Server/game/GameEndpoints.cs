/*
 * Adds its routes to the builder handed to Map, each answered from services that the framework
 * injects. Settings and campaign come straight from ServerSettings, and the time from the injected
 * clock. A profile goes through BotCard and then PlayerCard, each of which gives null when the id
 * isn't its own.
 */
using Quiddlet.Server.Economy;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;
using Quiddlet.Server.Zideder;

namespace Quiddlet.Server.Game;

/// <summary>What the game asks once it has a player: its settings, the time, the campaign, and opponents' cards.</summary>
internal static class GameEndpoints
{
    public static void Map(IEndpointRouteBuilder player)
    {
        player.MapGet("/game/settings", (ServerSettings settings) => new SettingsReply(settings.GameSettings));
        player.MapGet("/utcTime", (TimeProvider clock) => new TimeReply(clock.NowMs()));
        player.MapPost("/campaign/postulate", (PostulateRequest body, ServerSettings settings) => new CampaignReply(settings.Campaign));
        // Bots come first, so an id that a bot has never reaches the database; only when both
        // lookups give null does the throw run.
        player.MapGet("/profile/{id}", (string id, Database database, ProgressionService progression) =>
            BotCard(id) ?? PlayerCard(id, database, progression) ?? throw ApiException.NotFound("There is no such player."));
    }

    private static ProfileReply? BotCard(string id) =>
        Bot.Find(id) is { } bot ? new ProfileReply(id, bot.Name, bot.PictureUrl, bot.Level) : null;

    /// <summary>
    /// The level isn't stored with the name but worked out from the player's xp. No row gives null,
    /// which lets the caller go on to its not-found answer.
    /// </summary>
    private static ProfileReply? PlayerCard(string id, Database database, ProgressionService progression) => database
        .Read(db => db.Query<(string Name, long Xp)>("SELECT name, xp FROM players WHERE id = @id", new { id }))
        .Select(player => new ProfileReply(id, player.Name, PictureUrl: "", progression.LevelAt(player.Xp).Number))
        .SingleOrDefault();
}
