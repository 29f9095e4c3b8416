/*
 * Collects the fields of a Notification and hands it out once it has a title and a message. Each
 * With method copies the draft with one field changed, and Keep stores the copy and returns the
 * builder for chaining. Checks wait for Build, so the calls may come in any order.
 */
using Zandrel.Json;
using Zandrel.Notifications.Domain.Errors;

namespace Zandrel.Notifications.Domain;

public sealed class NotificationBuilder
{
    /// <summary>
    /// Title and message start empty, so Build throws until both are set.
    /// </summary>
    private Notification _draft = new("", "", BadgeNumber: 1, null, null, null, null, null);

    public static NotificationBuilder New() => new();

    public NotificationBuilder WithTitle(string title) => Keep(_draft with { Title = title });

    public NotificationBuilder WithMesage(string message) => Keep(_draft with { Message = message });

    public NotificationBuilder WithBadgeNumber(int badgeNumber) => Keep(_draft with { BadgeNumber = badgeNumber });

    public NotificationBuilder WithTicker(string ticker) => Keep(_draft with { Ticker = ticker });

    public NotificationBuilder WithSmallImage(string name) => Keep(_draft with { SmallmageName = name });

    public NotificationBuilder WithLargeImage(string name) => Keep(_draft with { LargeImageName = name });

    public NotificationBuilder WithSound(string name) => Keep(_draft with { SoundName = name });

    public NotificationBuilder WithPayload(JsonObject payload) => Keep(_draft with { Payload = payload });

    /// <summary>
    /// The title is checked first, so a draft with neither reports the title. A single space
    /// passes.
    /// </summary>
    public Notification Build() => _draft switch
    {
        { Title: null or "" } => throw new InvalidNotificationData("Title cannot be null. Please provide a Title"),
        { Message: null or "" } => throw new InvalidNotificationData("Message cannot be null. Please provide a Message"),
        _ => _draft,
    };

    private NotificationBuilder Keep(Notification draft)
    {
        _draft = draft;
        return this;
    }
}
