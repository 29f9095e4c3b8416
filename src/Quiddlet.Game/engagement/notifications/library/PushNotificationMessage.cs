/*
 * Holds one received push message, with its optional data and error wrapped in Maybe, and finds
 * the deeplink in the data on request.
 */
namespace Zandrel.Notifications.Domain;

public sealed class PushNotificationMessage(string id, IReadOnlyDictionary<string, string?>? data, bool notificationWasOpened, string? error)
{
    private static readonly string[] DeeplinkKeys = ["deeplink", "Deeplink", "deepLink", "DeepLink"];

    public string Id { get; } = id;

    public Maybe<IReadOnlyDictionary<string, string?>> Data { get; } = Maybe.Of(data);

    public Maybe<string> Error { get; } = Maybe.Of(error);

    /// <summary>Whether the player opened the game by tapping this message.</summary>
    public bool NotificationWasOpened { get; } = notificationWasOpened;

    /// <summary>
    /// Tries the keys in the order of DeeplinkKeys, so with both "deeplink" and "DeepLink" present
    /// the first one's value is read.
    /// </summary>
    public Maybe<string> Deeplink => Data.SelectMany(values => DeeplinkKeys.FirstMaybe(values.ContainsKey).Select(key => values[key]));
}
