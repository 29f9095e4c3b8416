namespace Zandrel.Analytics.Taggers;

/// <summary>A tracking service's port that ends in the <see cref="TrackerJournal"/>. Keys and receipts are not recorded.</summary>
public abstract class LocalTracker(TrackerJournal journal, string tracker)
{
    private bool _logging;

    public void SetLogging(bool enabled) => _logging = enabled;

    public void SetUserId(string userId) => Remember("id", userId);

    protected void Remember(string key, object value) => journal.UserFact(tracker, key, value);

    protected void Record(string name, params (string Key, object? Value)[] values) => Record(name, values.ToDictionary());

    protected void Record<T>(string name, IReadOnlyDictionary<string, T> values)
    {
        if (_logging) Log.Debug($"[{tracker}] {name}");
        journal.Event(tracker, name, values);
    }
}
