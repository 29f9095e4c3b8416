namespace Zandrel.Analytics.Taggers;

// The calls that the adapters need of each tracking service.

public interface IFabric
{
    void LogCustom(string name, IReadOnlyDictionary<string, object> attributes);

    void LogPurchase(decimal price, string itemId, IReadOnlyDictionary<string, object> attributes);

    void SetUserIdentifier(string userId);

    void SetUserName(string name);

    void SetUserEmail(string email);
}

public interface IFirebaseAnalytics
{
    void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);
}

/// <summary>The value is a double, a long or a string.</summary>
public sealed record FirebaseParameter(string Name, object Value);
