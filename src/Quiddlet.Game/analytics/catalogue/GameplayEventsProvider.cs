/*
 * Builds the events of matches, turns, trinkets, missions, slot machines and bonuses, and keeps
 * the clock that times a turn. NewGame and NewTurn restart that clock as a side effect of building
 * their event, and the finishing events read it for time_spent. So the order in which events are
 * built matters, and one built only to be inspected still moves the clock. GetOpponentProperty
 * gives the match events a common wording for the opponent.
 */
using System.Runtime.CompilerServices;
using Zandrel.Core.Collectibles;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static partial class GameplayEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Gameplay;

    /// <summary>
    /// Sent as the opponent's id when there is none, so the parameter is not left out.
    /// </summary>
    private const string NoOpponent = "none";
    /// <summary>
    /// Serves both as a game mode to compare with and as the value reported for the opponent.
    /// </summary>
    private const string SinglePlayer = "single";
    private const string Versus = "versus";

    /// <summary>
    /// The box lets SetNewTurnStartTime replace the time in place. It starts at DateTime.MinValue,
    /// and the roughly 60 billion seconds since then exceed the int range, which is why
    /// GetTimeSpentInLastTurn must saturate.
    /// </summary>
    private static readonly PerRun<StrongBox<DateTime>> TurnStart = new(() => new(DateTime.MinValue));

    public static AnalyticEvent NewGame(
        string? referral,
        bool hasBot,
        string type,
        Maybe<string> opponentId,
        int pendingGames,
        bool isFriend,
        string matchId,
        string gameMode,
        bool automaticBotMatch,
        bool isRematch)
    {
        // Restarts the clock, so build this event when the game really begins and not ahead of
        // time.
        SetNewTurnStartTime();
        return EventType.Event(
            "new_game",
            ("opponent", GetOpponentProperty(hasBot, isFriend, gameMode)),
            ("opponentId", opponentId.OrElse(NoOpponent)),
            ("referral", referral),
            ("type", type),
            ("games_active", pendingGames),
            ("game_mode", gameMode),
            ("matchId", matchId),
            ("is_rematch", isRematch),
            ("automatic_bot_match", automaticBotMatch));
    }

    public static AnalyticEvent NewTurn(
        bool hasBot, bool isFriend, string? referral, string matchId, int round, string gameMode, Maybe<string> opponentId, bool automaticBotMatch)
    {
        // Each new turn discards the previous start, so a later time_spent covers this turn and
        // not the whole match.
        SetNewTurnStartTime();
        // The opponent is worked out with Versus instead of the real mode, so it is never "single"
        // here, while game_mode still reports the mode that was passed in.
        return EventType.Event(
            "new_turn",
            ("opponent", GetOpponentProperty(hasBot, isFriend, Versus)),
            ("opponentId", opponentId.OrElse(NoOpponent)),
            ("referral", referral),
            ("matchId", matchId),
            ("round", round),
            ("game_mode", gameMode),
            ("automatic_bot_match", automaticBotMatch));
    }

    /// <summary>
    /// Shares the id "game_finish" with GameFinished. There is no opponent to beat, so the result
    /// is fixed and both opponent parameters are constants; the run is described by score, rank and
    /// strikes instead.
    /// </summary>
    public static AnalyticEvent SinglePlayerFinished(int strikesLeft, int minigamesPlayed, int score, int quickShots, int rank) => EventType.Event(
        "game_finish",
        ("opponent", SinglePlayer),
        ("opponentId", NoOpponent),
        ("strikes_left", strikesLeft),
        ("result", "lose"),
        ("total_minigames", minigamesPlayed),
        ("game_mode", SinglePlayer),
        ("score", score),
        ("quick_answer", quickShots),
        ("rank", rank),
        ("time_spent", GetTimeSpentInLastTurn()));

    /// <summary>
    /// The result is taken as the caller words it. Reading time_spent does not stop the clock, so
    /// building this event later, after a results screen for example, reports a longer time.
    /// </summary>
    public static AnalyticEvent GameFinished(
        int roundCount,
        int strikesLeft,
        string result,
        int opponentTrinkets,
        bool hasBot,
        Maybe<string> opponentId,
        bool isFriend,
        string matchId,
        string gameMode,
        bool automaticBotMatch) => EventType.Event(
        "game_finish",
        ("round", roundCount),
        ("opponent", GetOpponentProperty(hasBot, isFriend, gameMode)),
        ("opponentId", opponentId.OrElse(NoOpponent)),
        ("strikes_left", strikesLeft),
        ("result", result),
        ("opponent_trinkets", opponentTrinkets),
        ("matchId", matchId),
        ("game_mode", gameMode),
        ("time_spent", GetTimeSpentInLastTurn()),
        ("automatic_bot_match", automaticBotMatch));

    /// <summary>
    /// As in NewTurn, the opponent can only be "bot", "friend" or "random", since Versus is passed
    /// for the mode.
    /// </summary>
    public static AnalyticEvent TrinketWon(
        int trinkets, int roundCount, bool hasBot, bool hasShownTutorial, Maybe<string> opponentId, bool isFriend, string matchId, string gameMode) =>
        EventType.Event(
            "trinket_won",
            ("trinkets_qty", trinkets),
            ("round", roundCount),
            ("opponent", GetOpponentProperty(hasBot, isFriend, Versus)),
            ("opponentId", opponentId.OrElse(NoOpponent)),
            ("type", hasShownTutorial ? "tutorial" : "normal"),
            ("matchId", matchId),
            ("game_mode", gameMode));

    public static AnalyticEvent CollectionItemWon(string itemId, CollectionId collectionId, bool collectionFinished, int collectionOrder) =>
        EventType.Event(
            "item_won",
            ("item_id", itemId),
            ("collection_id", collectionId),
            ("collection_finished", collectionFinished),
            ("collection_order", collectionOrder));

    public static AnalyticEvent OutOfLives(string referral) => EventType.Event("out_of_lives", ("referral", referral));

    /// <summary>
    /// Completing, dismissing and claiming a mission share MissionEvent, so the three events carry
    /// the same parameters and can be compared by mission id.
    /// </summary>
    public static AnalyticEvent MissionCompleted(string missionId, MissionTier tier, Currency reward, long amount) =>
        MissionEvent("mission_completed", missionId, tier, reward, amount);

    public static AnalyticEvent MissionDismissed(string missionId, MissionTier tier, Currency reward, long amount) =>
        MissionEvent("mission_dismissed", missionId, tier, reward, amount);

    public static AnalyticEvent MissionClaim(string missionId, MissionTier tier, Currency reward, long amount) =>
        MissionEvent("mission_claim", missionId, tier, reward, amount);

    /// <summary>
    /// Reports the state on arrival at the machine; the spin itself is SpinSlotMachine, and matchId
    /// ties the two together.
    /// </summary>
    public static AnalyticEvent ViewSlotMachine(string slotMachineType, int roundCount, int trinkets, string matchId) => EventType.Event(
        "view_slot_machine", ("slot_type", slotMachineType), ("round", roundCount), ("trinkets_qty", trinkets), ("matchId", matchId));

    public static AnalyticEvent SpinSlotMachine(string type, string matchId) =>
        EventType.Event("spin_button", ("type", type), ("stage_type", "round"), ("matchId", matchId));

    /// <summary>
    /// Both numbers are sent as culture-independent text, unlike the counts in the match events,
    /// which stay numbers.
    /// </summary>
    public static AnalyticEvent BonusClaimed(int secondsSinceReady, string prizeType, int priceQty) => EventType.Event(
        "bonus_claimed",
        ("seconds_since_ready", AnalyticValue.Text(secondsSinceReady)),
        ("prize_type", prizeType),
        ("prize_qty", AnalyticValue.Text(priceQty)));

    /// <summary>
    /// The round and the bot flag come from the match, but friendship does not, so the caller has
    /// to supply it.
    /// </summary>
    public static AnalyticEvent ResignTurn(bool confirmation, string gameMode, Match match, bool isFriend) => EventType.Event(
        "resign_turn",
        ("confirmation", confirmation),
        ("round", match.RoundCount),
        ("game_mode", gameMode),
        ("opponent", GetOpponentProperty(match.HasBot(), isFriend, gameMode)));

    /// <summary>
    /// The order of the tests decides: the single-player mode wins over both flags, and a bot over
    /// a friend. With hasBot and isFriend both true, "versus" gives "bot" and "single" gives
    /// "single".
    /// </summary>
    public static string GetOpponentProperty(bool hasBot, bool isFriend, string gameMode) =>
        gameMode == SinglePlayer ? SinglePlayer
        : hasBot ? "bot"
        : isFriend ? "friend"
        : "random";

    /// <summary>
    /// The clock is shared by all the events here, so a call for one match also changes the time
    /// that another would report.
    /// </summary>
    public static void SetNewTurnStartTime() => TurnStart.Value.Value = Clock.Now;

    /// <summary>In whole seconds; <see cref="int.MaxValue"/> before the first turn.</summary>
    public static int GetTimeSpentInLastTurn() => int.CreateSaturating((Clock.Now - TurnStart.Value.Value).TotalSeconds);

    /// <summary>
    /// The flag is stored under a key for each match, so "42" is looked up as
    /// IsAutomaticBotMatch_42. Code that writes it must build the same key.
    /// </summary>
    public static bool IsAutomaticBotMatch(IPlayerPrefs playerPrefs, string matchId) => playerPrefs.GetBool($"IsAutomaticBotMatch_{matchId}");

    /// <summary>
    /// Parameters added here reach all three mission events.
    /// </summary>
    private static AnalyticEvent MissionEvent(string eventId, string missionId, MissionTier tier, Currency reward, long amount) =>
        EventType.Event(eventId, ("id", missionId), ("tier", tier), ("reward", reward), ("amount", amount));
}
