/*
 * Writes the calls of four tracking ports to the journal, each under its own tracker name. The
 * sealed classes translate a port's call into Record, for something that happened, or Remember,
 * for a fact about the user. LocalTracker adds the tracker name and passes both on to
 * TrackerJournal, which drops personal keys and unchanged facts, so the classes here need not
 * filter by key.
 */
namespace Zandrel.Analytics.Taggers;

/// <summary>A tracking service's port that ends in the <see cref="TrackerJournal"/>. Keys and receipts are not recorded.</summary>
public abstract class LocalTracker(TrackerJournal journal, string tracker)
{
    private bool _logging;

    public void SetLogging(bool enabled) => _logging = enabled;

    public void SetUserId(string userId) => Remember("id", userId);

    /// <summary>
    /// The journal compares by tracker and key, so setting the same user id twice on one tracker
    /// writes one line.
    /// </summary>
    protected void Remember(string key, object value) => journal.UserFact(tracker, key, value);

    /// <summary>
    /// With no pairs the event gets an empty set of values; a key given twice makes ToDictionary
    /// throw.
    /// </summary>
    protected void Record(string name, params (string Key, object? Value)[] values) => Record(name, values.ToDictionary());

    /// <summary>
    /// Generic because a dictionary of strings does not convert to a dictionary of objects.
    /// </summary>
    protected void Record<T>(string name, IReadOnlyDictionary<string, T> values)
    {
        // The switch rules this log line alone; the journal gets the event either way.
        if (_logging) Log.Info($"[{tracker}] {name}");
        journal.Event(tracker, name, values);
    }
}

public sealed class LocalAmplitude(TrackerJournal journal) : LocalTracker(journal, "amplitude"), IAmplitude
{
    private bool _tracksSessions;

    public void TrackSessionEvents(bool enabled) => _tracksSessions = enabled;

    public void Init(string apiKey)
    {
        // The flag counts only if it was set before this call.
        if (_tracksSessions) Record("session_start");
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> properties) => Record(name, properties);

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (key, value) in properties) Remember(key, value);
    }

    public void LogRevenue(string productId, int quantity, double price) =>
        Record("revenue", ("product", productId), ("quantity", quantity), ("price", price));

    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) =>
        LogRevenue(productId, quantity, price);
}

public sealed class LocalFabric(TrackerJournal journal) : LocalTracker(journal, "fabric"), IFabric
{
    public void LogCustom(string name, IReadOnlyDictionary<string, object> attributes) => Record(name, attributes);

    /// <summary>
    /// The indexers overwrite: attributes with a price of 1 and an argument of 2 are recorded as 2.
    /// </summary>
    public void LogPurchase(decimal price, string itemId, IReadOnlyDictionary<string, object> attributes) =>
        Record("purchase", new Dictionary<string, object>(attributes) { ["item"] = itemId, ["price"] = price });

    public void SetUserIdentifier(string userId) => SetUserId(userId);

    /// <summary>
    /// Keeps the fact that there is a name, not the name: "Ann" gives true, "" gives false.
    /// </summary>
    public void SetUserName(string name) => Remember("has_name", name != "");

    public void SetUserEmail(string email) => Remember("has_email", email != "");
}

public sealed class LocalFirebaseAnalytics(TrackerJournal journal) : LocalTracker(journal, "firebase"), IFirebaseAnalytics
{
    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters) =>
        Record(name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value));

    public void SetUserProperty(string name, string value) => Remember(name, value);
}

public sealed class LocalAppsFlyer(TrackerJournal journal) : LocalTracker(journal, "appsflyer"), IAppsFlyer
{
    private string? _appId;

    // There is no service to present it to.
    public void SetDevKey(string? devKey)
    {
    }

    public void SetDebug(bool enabled) => SetLogging(enabled);

    public void SetAppId(string? appId) => _appId = appId;

    /// <summary>
    /// Takes the id last given to SetAppId, or null if there was none.
    /// </summary>
    public void Init(string? devKey, string callbackReceiver) => Record("launch", ("app_id", _appId));

    public void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values) => Record(name, values);

    public void SetCustomerUserId(string userId) => SetUserId(userId);
}
