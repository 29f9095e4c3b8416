namespace Zandrel.Core.Deeplinks;

/// <summary>The kind of notification that opened the game. Analytics knows it by name.</summary>
public enum DeepLinkNotifactionType
{
    GENERIC,
    PLAY_MATCH,
    PLAY_MATCH_LOCAL,
    POKE,
    MATCH_REMINDER,
}
