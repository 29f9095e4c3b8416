namespace Zandrel.Core.Events.Domain;

/// <summary>Something that happened, told on the application's event stream. Listeners pick events by their type.</summary>
public class Event(string eventId, Dictionary<string, object?>? parameters)
{
    public Event() : this("", [])
    {
    }

    public string EventId { get; set; } = eventId;

    public Dictionary<string, object?>? Parameters { get; set; } = parameters;
}
