/*
 * Turns the calls of the IAmplitude port into journal lines under the tracker name "amplitude".
 * Events and revenue go through Record, user properties through Remember. TrackSessionEvents has
 * to run before Init, which reads the flag once to decide on a session_start line.
 */
namespace Zandrel.Analytics.Taggers;

public sealed class LocalAmplitude(TrackerJournal journal) : LocalTracker(journal, "amplitude"), IAmplitude
{
    private bool _tracksSessions;

    public void TrackSessionEvents(bool enabled) => _tracksSessions = enabled;

    public void Init(string apiKey)
    {
        if (_tracksSessions) Record("session_start");
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> properties) => Record(name, properties);

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        // One fact for each property lets the journal skip the values that have not changed.
        foreach (var (key, value) in properties) Remember(key, value);
    }

    public void LogRevenue(string productId, int quantity, double price) =>
        Record("revenue", ("product", productId), ("quantity", quantity), ("price", price));

    /// <summary>
    /// Both overloads write the same line, as the receipt and its signature are dropped here.
    /// </summary>
    public void LogRevenue(string productId, int quantity, double price, string receipt, string receiptSignature) =>
        LogRevenue(productId, quantity, price);
}
