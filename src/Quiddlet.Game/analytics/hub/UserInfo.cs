/*
 * Holds the player's id and properties and tells its subscribers about changes. The update methods
 * replace the state first and then raise OnUserInfoUpdated synchronously, so a handler reads the
 * new values.
 */
using Zandrel.Analytics.Data;
using Zandrel.Analytics.Taggers.Design;

namespace Zandrel.Analytics.User;

/// <summary>The player as the trackers know them. Each update makes a new bag, so one handed out earlier never changes.</summary>
public sealed class UserInfo
{
    public event UserUpdateEvent? OnUserInfoUpdated;

    public string Id { get; private set; } = "";

    public Properties Properties { get; private set; } = Properties.Empty;

    public bool ContainsProperty(string key) => Properties.ContainsKey(key);

    public void SetUserId(string id)
    {
        Id = id;
        NotifyUpdate();
    }

    /// <summary>
    /// A null value is dropped by Properties, so it does not erase anything: after level 5, a null
    /// level leaves 5 in place, yet the handlers are still notified.
    /// </summary>
    public void UpdateProperty(string key, object? value) => UpdateProperties(new Properties { { key, value } });

    public void UpdateProperties(Properties properties)
    {
        Properties = Properties.Merge(properties);
        NotifyUpdate();
    }

    public void Reset(IReadOnlyCollection<string> keep)
    {
        // Trimmed before SetUserId, whose single notification then shows the empty id and the
        // reduced bag together.
        Properties = new Properties(Properties.Where(property => keep.Contains(property.Key))!);
        SetUserId("");
    }

    public void NotifyUpdate() => OnUserInfoUpdated?.Invoke(this);
}
