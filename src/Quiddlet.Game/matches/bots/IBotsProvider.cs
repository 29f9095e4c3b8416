namespace Zandrel.Core.Bots;

public interface IBotsProvider
{
    /// <summary>The English bots stand in for a language that has none.</summary>
    List<Bot> GetByLang(string lang);

    Maybe<Bot> Get(string id);
}
