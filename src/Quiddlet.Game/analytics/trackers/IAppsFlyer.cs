/*
 * Lists the calls that AppsFlyerTagger makes: setters first, then Init. Event values must already
 * be text.
 */
namespace Zandrel.Analytics.Taggers;

public interface IAppsFlyer
{
    void SetDevKey(string? devKey);

    void SetDebug(bool enabled);

    void SetAppId(string? appId);

    void Init(string? devKey, string callbackReceiver);

    void TrackRichEvent(string name, IReadOnlyDictionary<string, string> values);

    void SetCustomerUserId(string userId);
}
