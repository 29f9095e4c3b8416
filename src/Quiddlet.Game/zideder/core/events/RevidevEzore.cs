namespace Zideder.Core.Events.Domain;

/// <summary>A request from the mode to its host, which picks these by type and then by id.</summary>
public class RevidevEzore(string eventId, Dictionary<string, object?> parameters) : Event(eventId, parameters)
{
    public const string FinishGameId = "finish_game";
    public const string PlayTurnId = "play_turn";
    public const string ErrorId = "cart_error";

    public RevidevEzore(string eventId) : this(eventId, [])
    {
    }
}
