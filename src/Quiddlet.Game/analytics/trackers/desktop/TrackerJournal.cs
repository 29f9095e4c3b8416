using System.Text.Json;

namespace Zandrel.Analytics.Taggers;

/// <summary>
/// Where the trackers' traffic ends on a desktop: one bounded file of JSON lines in the data folder.
/// Nothing leaves the machine, and whatever names or reaches a person is kept out of the file.
/// </summary>
public sealed class TrackerJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private const int MaxBytes = 512 * 1024;

    private static readonly HashSet<string> PersonalKeys = ["email", "username", "facebook_name", "inviteId"];

    private readonly RollingFile _file = new(Path.Combine(App.DataFolder, FileName), MaxBytes);
    private readonly Dictionary<(string Tracker, string Key), object> _userFacts = [];

    public TrackerJournal() => App.Quitting += Dispose;

    public void Event<T>(string tracker, string name, IEnumerable<KeyValuePair<string, T>> values) =>
        Write(tracker, name, values.Where(value => !PersonalKeys.Contains(value.Key)).ToDictionary());

    /// <summary>Trackers are told the whole user at every update; only a change is worth a line.</summary>
    public void UserFact(string tracker, string key, object value)
    {
        if (PersonalKeys.Contains(key) || value.Equals(_userFacts.GetValueOrDefault((tracker, key)))) return;

        _userFacts[(tracker, key)] = value;
        Write(tracker, "user", new Dictionary<string, object> { [key] = value });
    }

    public void Dispose() => _file.Dispose();

    private void Write(string tracker, string name, object values) =>
        _file.WriteLine(JsonSerializer.Serialize(new { time = Clock.UtcNow, tracker, name, values }));
}
