namespace Zandrel.Core.Events.Infrastructure.Analytics;

public static class AnalyticTypeExtensions
{
    /// <summary>An event of this type with the parameters in the order given. An enumeration value is sent by name.</summary>
    public static AnalyticEvent Event(this AnalyticType type, string eventId, params (string Name, object? Value)[] parameters) =>
        AnalyticEvent.With(
            type, eventId, parameters: parameters.ToDictionary(each => each.Name, each => each.Value is Enum named ? named.ToString() : each.Value));
}
