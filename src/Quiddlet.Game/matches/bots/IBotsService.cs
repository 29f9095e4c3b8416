namespace Zandrel.Core.Bots;

public interface IBotsService
{
    Bot GetRandomBot(string lang);

    /// <summary>Absent for an id that the roster doesn't hold, or no longer does.</summary>
    Maybe<Bot> GetBot(string id);
}
