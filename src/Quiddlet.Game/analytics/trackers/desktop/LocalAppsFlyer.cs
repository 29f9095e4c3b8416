/*
 * Writes the calls of the IAppsFlyer port to the journal under "appsflyer". SetAppId has to run
 * before Init, as the launch line takes the app id held at that moment, or null.
 */
namespace Zandrel.Analytics.Taggers;

public sealed class LocalAppsFlyer(TrackerJournal journal) : LocalTracker(journal, "appsflyer"), IAppsFlyer
{
    private string? _appId;

    // There is no service to present it to.
    public void SetDevKey(string? devKey)
    {
    }

    public void SetDebug(bool enabled) => SetLogging(enabled);

    public void SetAppId(string? appId) => _appId = appId;

    public void Init(string? devKey, string callbackReceiver) => Record("launch", ("app_id", _appId));

    public void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values) => Record(name, values);

    public void SetCustomerUserId(string userId) => SetUserId(userId);
}
