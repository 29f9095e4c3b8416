/*
 * Picks a random bot for a language and finds bots by their id.
 */
namespace Zandrel.Core.Bots;

public sealed class BotsService(IBotsProvider provider) : IBotsService
{
    public Bot GetRandomBot(string lang)
    {
        var bots = provider.GetByLang(lang);
        return bots[App.Random.Next(bots.Count)];
    }

    public Maybe<Bot> GetBot(string id) => provider.Get(id);
}
