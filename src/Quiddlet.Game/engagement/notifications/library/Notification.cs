using Zandrel.Json;

namespace Zandrel.Notifications.Domain;

/// <summary>What a local notification shows. The image and sound names are resources of the native side.</summary>
public record Notification(
    string Title,
    string Message,
    int BadgeNumber,
    string? Ticker,
    string? SmallmageName,
    string? LargeImageName,
    string? SoundName,
    JsonObject? Payload);
