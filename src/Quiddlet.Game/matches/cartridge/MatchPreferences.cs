using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Settings;

namespace Zandrel.Cartridges;

/// <summary>What this device remembers about opponents and matches, and the backend doesn't.</summary>
public static class MatchPreferences
{
    /// <summary>The name of an <see cref="OpponentType"/>; "random" unless another was stored.</summary>
    public static string GetOpponentTypeName(this IPlayerPrefs prefs, Maybe<string> opponentId) =>
        opponentId.Select(id => prefs.GetString(OpponentTypeKey(id), nameof(OpponentType.random))).OrElse(nameof(OpponentType.random));

    public static void SetOpponentType(this IPlayerPrefs prefs, string opponentId, OpponentType type) =>
        prefs.Set(OpponentTypeKey(opponentId), type.ToString());

    public static bool IsAutomaticBotMatch(this IPlayerPrefs prefs, string matchId) => prefs.GetBool(AutomaticBotMatchKey(matchId));

    public static void MarkAutomaticBotMatch(this IPlayerPrefs prefs, string matchId) => prefs.Set(AutomaticBotMatchKey(matchId), true);

    private static string OpponentTypeKey(string opponentId) => "OpponentType_" + opponentId;

    private static string AutomaticBotMatchKey(string matchId) => "IsAutomaticBotMatch_" + matchId;
}
