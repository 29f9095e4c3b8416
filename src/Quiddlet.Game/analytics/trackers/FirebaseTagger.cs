/*
 * Forwards events and user properties to Firebase, with event values narrowed by BuildParameter
 * and user properties sent as text.
 */
using Zandrel.Analytics.Data;
using Zandrel.Analytics.User;
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Analytics.Taggers;

public sealed class FirebaseTagger(IFirebaseAnalytics firebase) : TrackerAdapter("firebase")
{
    /// <summary>
    /// Spaces and hyphens are removed from the key, so "level-up now" is logged as "levelupnow".
    /// Rules have already been checked against the unchanged key.
    /// </summary>
    public override void TagEvent(string eventKey, Properties properties) => firebase.LogEvent(
        eventKey.Replace(" ", "").Replace("-", ""), [.. properties.Select(property => BuildParameter.From(property.Key, property.Value))]);

    public override void UpdateUserInfo(UserInfo user)
    {
        firebase.SetUserId(user.Id);
        foreach (var (key, value) in user.Properties) firebase.SetUserProperty(key, AnalyticValue.Text(value));
    }
}
