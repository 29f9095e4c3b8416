namespace Zandrel.Analytics.Event;

/// <summary>Describes an event by the properties that it must carry. The events that features publish are in the catalogue.</summary>
public sealed record AnalyticEvent(string Key, string[] RequiredProperties)
{
    public static AnalyticEvent With(string key, params string[] requiredProperties) => new(key, requiredProperties);

    public bool HasRequieredProperties(IReadOnlyDictionary<string, object> properties) => RequiredProperties.All(properties.ContainsKey);
}
