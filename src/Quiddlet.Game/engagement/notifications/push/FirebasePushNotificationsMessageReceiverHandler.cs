/*
 * Turns Firebase messages into PushNotificationMessage objects and delivers them in two ways: live
 * to subscribers, and through a slot that holds the latest until it is consumed. The messaging
 * callback may come on any thread, so FrameLoop carries the work over before Receive touches that
 * state.
 */
using System.Text.Json;
using Zandrel.Notifications.Domain;
using Zandrel.Platform.Notifications.Infrastructure;

namespace Zandrel.Platform.Notifications.Receivers;

public sealed class FirebasePushNotificationsMessageReceiverHandler : IPushNotificationsMessageReceiverHandler
{
    private readonly Subject<PushNotificationMessage> _messages = new();
    private Maybe<PushNotificationMessage> _lastMessage;

    public FirebasePushNotificationsMessageReceiverHandler(IFirebaseMessaging messaging) =>
        messaging.OnMessageReceived(message => FrameLoop.Post(() => Receive(message)));

    public IObservable<PushNotificationMessage> OnMessageReceived() => _messages;

    /// <summary>
    /// Empties the slot as it reads, so a message is handed out once. A newer message replaces one
    /// not yet consumed.
    /// </summary>
    public Maybe<PushNotificationMessage> ConsumeNotification()
    {
        var message = _lastMessage;
        _lastMessage = default;
        return message;
    }

    private void Receive(FirebaseMessage received)
    {
        Dictionary<string, string?>? data;
        try
        {
            // Missing content counts as an empty object. Content with a value that isn't a string,
            // such as {"a":1}, throws, and the message is dropped with the slot unchanged.
            data = JsonSerializer.Deserialize<Dictionary<string, string?>>(received.Data.GetValueOrDefault("content") ?? "{}");
        }
        catch (JsonException)
        {
            Log.Error("Something was wrong with Data deserialization. Content must be Dictionary<string, string>");
            return;
        }

        var message = new PushNotificationMessage(received.MessageId, data, received.NotificationOpened, received.Error);
        // Set before subscribers are told, so that one calling ConsumeNotification gets this
        // message.
        _lastMessage = Maybe.Some(message);
        _messages.OnNext(message);
    }
}
