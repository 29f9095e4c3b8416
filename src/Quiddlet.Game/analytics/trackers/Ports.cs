namespace Zandrel.Analytics.Taggers;

// The calls that the adapters need of each tracking service.

public interface IAmplitude
{
    void TrackSessionEvents(bool enabled);

    void SetLogging(bool enabled);

    void Init(string apiKey);

    void LogEvent(string name, IReadOnlyDictionary<string, object> properties);

    void SetUserId(string userId);

    void SetUserProperties(IReadOnlyDictionary<string, object> properties);

    void LogRevenue(string productId, int quantity, double price);

    void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature);
}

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

public interface IAppsFlyer
{
    void SetDevKey(string? devKey);

    void SetDebug(bool enabled);

    void SetAppId(string? appId);

    void Init(string? devKey, string callbackReceiver);

    void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values);

    void SetCustomerUserId(string userId);
}
