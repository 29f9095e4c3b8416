/*
 * Writes the calls of the IFabric port to the journal under "fabric".
 */
namespace Zandrel.Analytics.Taggers;

public sealed class LocalFabric(TrackerJournal journal) : LocalTracker(journal, "fabric"), IFabric
{
    public void LogCustom(string name, IReadOnlyDictionary<string, object> attributes) => Record(name, attributes);

    /// <summary>
    /// Works on a copy, so the caller's attributes stay as they were; an attribute named "item" or
    /// "price" gives way to the argument.
    /// </summary>
    public void LogPurchase(decimal price, string itemId, IReadOnlyDictionary<string, object> attributes) =>
        Record("purchase", new Dictionary<string, object>(attributes) { ["item"] = itemId, ["price"] = price });

    public void SetUserIdentifier(string userId) => SetUserId(userId);

    public void SetUserName(string name) => Remember("has_name", name != "");

    public void SetUserEmail(string email) => Remember("has_email", email != "");
}
