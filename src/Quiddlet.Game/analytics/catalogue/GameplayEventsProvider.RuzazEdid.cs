/*
 * Builds the gameplay events of a mode that hands over its data as loose maps. Copy, Score and
 * OpponentOf read the maps and replace a missing value or one of another type with a default, so
 * the events keep their full set of parameters. The turn clock is the one in the other part of
 * this class: RuzazEdidNewGame starts it and RuzazEdidFinishGame reads it.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;
using ModeParameters = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

// That mode reports through loose maps, in which any key may be missing.
public static partial class GameplayEventsProvider
{
    private const string LocalScore = "local_player_score";
    private const string RemoteScore = "remote_player_score";

    public static AnalyticEvent RuzazEdidNewGame(ModeParameters parameters)
    {
        SetNewTurnStartTime();
        return EventType.Event(
            "new_game",
            Copy(parameters, "sender_id"),
            Copy(parameters, "remote_player_id"),
            Copy(parameters, "server_id"),
            Copy(parameters, "game_mode"),
            ("opponent", OpponentOf(parameters)));
    }

    public static AnalyticEvent RuzazEdidLocalPlayerWordFound(ModeParameters parameters) => EventType.Event("word_found", Standings(parameters));

    public static AnalyticEvent RuzazEdidRemotePlayerWordFound(ModeParameters parameters) =>
        EventType.Event("opponent_word_found", Standings(parameters));

    /// <summary>
    /// The names added to Standings must not repeat one of its own, because Event builds a
    /// dictionary and a duplicate key throws.
    /// </summary>
    public static AnalyticEvent RuzazEdidFinishGame(ModeParameters parameters) => EventType.Event(
        "game_finish",
        [
            .. Standings(parameters),
            Copy(parameters, "game_mode"),
            ("reason", "finish_game"),
            ("opponent", OpponentOf(parameters)),
            ("result", Score(parameters, LocalScore) < Score(parameters, RemoteScore) ? "lose" : "win"),
            ("time_spent", GetTimeSpentInLastTurn()),
        ]);

    /// <summary>
    /// The local score is read from local_player_score but sent as sender_score; the remote score
    /// keeps its name.
    /// </summary>
    private static (string, object?)[] Standings(ModeParameters parameters) =>
    [
        Copy(parameters, "sender_id"),
        ("sender_score", Score(parameters, LocalScore)),
        Copy(parameters, "remote_player_id"),
        (RemoteScore, Score(parameters, RemoteScore)),
        Copy(parameters, "server_id"),
    ];

    /// <summary>
    /// A value that is not a string, such as a number, also becomes empty text.
    /// </summary>
    private static (string, object?) Copy(ModeParameters parameters, string key) => (key, parameters.GetValueOrDefault(key) as string ?? "");

    /// <summary>
    /// Only a boxed int counts: a long 7 gives 0.
    /// </summary>
    private static int Score(ModeParameters parameters, string key) => parameters.GetValueOrDefault(key) as int? ?? 0;

    private static string OpponentOf(ModeParameters parameters) => parameters.GetValueOrDefault("has_bot") is true ? "bot" : "random";
}
