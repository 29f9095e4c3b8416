namespace Zandrel.Core.Bots;

/// <summary>Where a player's next bot challenge is stored. Its notification draws it, and <see cref="StartBotMatch"/> plays it.</summary>
public static class BotChallengeSchedule
{
    /// <summary>On the local wall clock.</summary>
    public const string TimePattern = "yyyy-MM-dd HH:mm:ss";

    public static string BotIdKey(string userId) => $"{userId}_ScheduledBotId";

    public static string TimeKey(string userId) => $"{userId}_ScheduledBotNotiTime";
}
