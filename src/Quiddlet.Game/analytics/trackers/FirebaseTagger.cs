using Zandrel.Analytics.Data;
using Zandrel.Analytics.User;
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Analytics.Taggers;

public sealed class FirebaseTagger(IFirebaseAnalytics firebase) : TrackerAdapter("firebase")
{
    public override void TagEvent(string eventKey, Properties properties) => firebase.LogEvent(
        eventKey.Replace(" ", "").Replace("-", ""), [.. properties.Select(property => BuildParameter.From(property.Key, property.Value))]);

    public override void UpdateUserInfo(UserInfo user)
    {
        firebase.SetUserId(user.Id);
        foreach (var (key, value) in user.Properties) firebase.SetUserProperty(key, AnalyticValue.Text(value));
    }
}

/// <summary>Narrows a value to the three types that a <see cref="FirebaseParameter"/> can hold.</summary>
public static class BuildParameter
{
    public static FirebaseParameter From(string key, object value) => new(key, value switch
    {
        double or long => value,
        float number => (double)number,
        int number => (long)number,
        _ => AnalyticValue.Text(value),
    });
}
