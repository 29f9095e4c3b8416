/*
 * Writes Firebase events and user properties to the journal; two parameters of one name in an
 * event make ToDictionary throw.
 */
namespace Zandrel.Analytics.Taggers;

public sealed class LocalFirebaseAnalytics(TrackerJournal journal) : LocalTracker(journal, "firebase"), IFirebaseAnalytics
{
    public void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters) =>
        Record(name, parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Value));

    public void SetUserProperty(string name, string value) => Remember(name, value);
}
