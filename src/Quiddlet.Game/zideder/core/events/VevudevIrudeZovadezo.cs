/*
 * Turns the state of a match into events of two kinds. Error and PlayTurn make RevidevEzore
 * requests for the host, and the other builders make gameplay analytics through Gameplay. Builders
 * read the match, the trackers and the user when they are called, so call them before that state
 * is reset or moves on. Nothing is sent from here: the caller gets the event back. The opponent's
 * kind and the automatic-bot flag come from shared helpers, which read the match metadata.
 */
using Cartridge.Core.Domain.Matches;
using Cartridge.Core.Domain.User;
using Package.Zideder.Core.Domain.Trivia;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zideder.Core.Domain.Economy;
using Zideder.Core.Domain.Gameplay;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Events.Domain;
using Metadata = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Zideder.Core.Events;

/// <summary>Builds the mode's events: its requests to the host and its analytics.</summary>
public static class VevudevIrudeZovadezo
{
    public const string GAME_MODE = "snakes_zideder";
    /// <summary>
    /// This key and the next are looked up in the match metadata, so whoever fills it must use the
    /// same spelling.
    /// </summary>
    public const string OpponentTypeKey = "OpponentType";
    public const string IsAutomaticBotMatchKey = "IsAutomaticBotMatch";

    /// <summary>
    /// The exception object itself travels in the parameters, not just its message.
    /// </summary>
    public static RevidevEzore Error(Exception exception) => new(RevidevEzore.ErrorId, new() { ["exception"] = exception });

    public static PlayTurnEvent PlayTurn(string matchId, string opponentId, long remainingTime) => new(matchId, opponentId, remainingTime);

    /// <summary>
    /// The result "win" or "lose" is about this one answer, not the match. A null category is sent
    /// as an empty string, and the turn goes out as "round".
    /// </summary>
    public static AnalyticEvent Answer(
        int timeSpentInLemma, int remainingTime, string lemmaId, int turn, bool isCorrect, string matchId, bool isImage, string? category) =>
        Gameplay("word_sent", new()
        {
            ["timespent"] = timeSpentInLemma,
            ["timeleft"] = remainingTime,
            ["riddleid"] = lemmaId,
            ["is_image"] = isImage,
            ["category"] = category ?? "",
            ["round"] = turn,
            ["matchId"] = matchId,
            ["game_mode"] = GAME_MODE,
            ["result"] = isCorrect ? "win" : "lose",
        });

    public static AnalyticEvent Resign(Match match) => Gameplay("resign_turn", new() { ["matchId"] = match.Id, ["round"] = match.TurnCount });

    /// <summary>
    /// The quantity is the tracker's Xp at the time of the call, so XP that should be counted must
    /// be added to the tracker first.
    /// </summary>
    public static AnalyticEvent AddTrinket(Match match, TurnEconomyTracker economy, bool tutorial, Metadata? matchMetadata) =>
        Gameplay("trinket_won", new()
        {
            ["matchId"] = match.Id,
            ["game_mode"] = GAME_MODE,
            ["opponent"] = GetOpponentType(match, matchMetadata),
            ["opponentId"] = match.OpponentId.OrElse(""),
            ["round"] = match.TurnCount,
            ["trinkets_qty"] = economy.Xp,
            ["type"] = MatchKind(tutorial),
        });

    /// <summary>
    /// Here correct_answers comes from the turn's tracker, while total_correct_answers comes from
    /// the player in the match. The reason is sent as its ToString text, so renaming a
    /// FinishTurnReason value changes what is reported.
    /// </summary>
    public static AnalyticEvent TurnFinish(
        Match match,
        FinishTurnReason reason,
        TurnEconomyTracker economy,
        TurnGameplayTracker gameplay,
        int currentPosition,
        int deltaPosition,
        bool ftueContent,
        Metadata? matchMetadata) =>
        Gameplay("turn_finished", new()
        {
            ["matchId"] = match.Id,
            ["round"] = match.TurnCount,
            ["reason"] = reason.ToString(),
            ["turn_opponents_position"] = match.OpponentPosition,
            ["turn_coins"] = economy.Coins,
            ["turn_slides"] = gameplay.Slides,
            ["turn_stairs"] = gameplay.Zideder,
            ["turn_trinckets"] = economy.Xp,
            ["turn_finished_position"] = currentPosition,
            ["turn_position_progress"] = deltaPosition,
            ["total_correct_answers"] = match.Me.CorrectAmount,
            ["correct_answers"] = gameplay.CorrectAnswers,
            ["game_mode"] = GAME_MODE,
            ["ftue_content"] = ftueContent,
            ["automatic_bot_match"] = IsAutomaticBotMatch(matchMetadata),
            ["opponent"] = GetOpponentType(match, matchMetadata),
            ["opponentId"] = match.OpponentId.OrElse(""),
        });

    /// <summary>
    /// The result is always "win", so build this only for a game that the player has won. The
    /// current position is sent both as score and as turn_finished_position, and the opponent's
    /// both as opponent_total_score and as turn_opponents_position; keep each pair equal.
    /// </summary>
    public static AnalyticEvent GameFinish(
        Match match,
        TurnEconomyTracker economy,
        TurnGameplayTracker gameplay,
        int currentPosition,
        int deltaPosition,
        bool ftueContent,
        bool tutorial,
        Metadata? matchMetadata) =>
        Gameplay("game_finish", new()
        {
            ["matchId"] = match.Id,
            ["round"] = match.TurnCount,
            ["first_turn"] = match.IsFirstTurn(),
            ["sender_id"] = match.Me.Id,
            ["opponent"] = GetOpponentType(match, matchMetadata),
            ["opponentId"] = match.OpponentId.OrElse(""),
            ["opponent_total_score"] = match.OpponentPosition,
            ["game_mode"] = GAME_MODE,
            ["result"] = "win",
            ["score"] = currentPosition,
            ["correct_answers"] = gameplay.CorrectAnswers,
            ["total_correct_answers"] = match.Me.CorrectAmount,
            ["turn_opponents_position"] = match.OpponentPosition,
            ["turn_coins"] = economy.Coins,
            ["turn_slides"] = gameplay.Slides,
            ["turn_stairs"] = gameplay.Zideder,
            ["turn_trinckets"] = economy.Xp,
            ["turn_finished_position"] = currentPosition,
            ["turn_position_progress"] = deltaPosition,
            ["ftue_content"] = ftueContent,
            ["type"] = MatchKind(tutorial),
            ["automatic_bot_match"] = IsAutomaticBotMatch(matchMetadata),
        });

    /// <summary>
    /// Direction and positions are sent just as the caller gives them; neither is worked out from
    /// the match.
    /// </summary>
    public static AnalyticEvent Leaped(Match match, string direction, int positions, Metadata? matchMetadata) =>
        Gameplay("position_leaped", new()
        {
            ["matchId"] = match.Id,
            ["round"] = match.TurnCount,
            ["sender_id"] = match.Me.Id,
            ["opponent"] = GetOpponentType(match, matchMetadata),
            ["opponentId"] = match.OpponentId.OrElse(""),
            ["opponent_total_score"] = match.OpponentPosition,
            ["game_mode"] = GAME_MODE,
            ["direction"] = direction,
            ["count"] = positions,
        });

    public static AnalyticEvent PowerUpUsed(string powerUpType, Match match, IQuiz? quiz, int uses)
    {
        var parameters = new Dictionary<string, object?>
        {
            ["powerup_type"] = powerUpType,
            ["uses"] = uses,
            ["matchId"] = match.Id,
            ["game_mode"] = GAME_MODE,
            ["minigame"] = GAME_MODE,
            ["round"] = match.TurnCount,
        };
        // Without a question the riddle_id key is left out altogether, rather than sent as null.
        if (quiz is not null) parameters["riddle_id"] = quiz.Id;
        return Gameplay("powerup_consumed", parameters);
    }

    /// <summary>
    /// The turn count goes out under "turn" here, where NewTurn calls it "round", so a query over
    /// both events needs both names.
    /// </summary>
    public static AnalyticEvent SpinRoulette(Match match, int rolledNumber) => Gameplay("spin_roulette", new()
    {
        ["rolled_number"] = rolledNumber,
        ["game_mode"] = GAME_MODE,
        ["matchId"] = match.Id,
        ["turn"] = match.TurnCount,
    });

    /// <summary>
    /// The lives are read at the time of the call, so building this before or after a life is taken
    /// changes lives_left. A null referral stays in the parameters as null.
    /// </summary>
    public static AnalyticEvent NewTurn(Match match, ICartridgeUser user, string? referral, Metadata? matchMetadata) =>
        Gameplay("new_turn", new()
        {
            ["game_mode"] = GAME_MODE,
            ["matchId"] = match.Id,
            ["opponent"] = GetOpponentType(match, matchMetadata),
            ["opponentId"] = match.OpponentId.OrElse(""),
            ["referral"] = referral,
            ["round"] = match.TurnCount,
            ["lives_left"] = user.Lives,
            ["automatic_bot_match"] = IsAutomaticBotMatch(matchMetadata),
        });

    /// <summary>
    /// Takes the sender from match.Me, and the lives and active games from the user as they stand
    /// at the call. Rematch and tutorial are the caller's word, not worked out from the match.
    /// </summary>
    public static AnalyticEvent NewGame(Match match, ICartridgeUser user, bool rematch, bool tutorial, string? referral, Metadata? matchMetadata) =>
        Gameplay("new_game", new()
        {
            ["game_mode"] = GAME_MODE,
            ["is_rematch"] = rematch,
            ["matchId"] = match.Id,
            ["sender_id"] = match.Me.Id,
            ["opponent"] = GetOpponentType(match, matchMetadata),
            ["opponentId"] = match.OpponentId.OrElse(""),
            ["type"] = MatchKind(tutorial),
            ["referral"] = referral,
            ["games_active"] = user.ActiveGames,
            ["lives_left"] = user.Lives,
            ["automatic_bot_match"] = IsAutomaticBotMatch(matchMetadata),
        });

    public static AnalyticEvent ShowTutorial() => Gameplay("show_tutorial", new() { ["game_mode"] = GAME_MODE });

    public static AnalyticEvent TutorialSkip(int page) => Gameplay("skip_tutorial", new() { ["game_mode"] = GAME_MODE, ["page"] = page });

    /// <summary>
    /// A bot in the match outweighs the metadata: with HasBot set, metadata that says "friend"
    /// still gives "bot". Without a bot, the metadata decides.
    /// </summary>
    public static string GetOpponentType(Match match, Metadata? matchMetadata) =>
        match.HasBot ? nameof(OpponentType.bot) : GetOpponentType(matchMetadata);

    /// <summary>
    /// Null metadata, a missing key and a null value all end as "random".
    /// </summary>
    public static string GetOpponentType(Metadata? matchMetadata) =>
        matchMetadata?.GetValueOrDefault(OpponentTypeKey)?.ToString() ?? nameof(OpponentType.random);

    /// <summary>
    /// Goes through text, so both a bool true and the string "True" count. Null metadata, a missing
    /// key or text that doesn't parse, such as "1", gives false.
    /// </summary>
    public static bool IsAutomaticBotMatch(Metadata? matchMetadata) =>
        bool.TryParse(matchMetadata?.GetValueOrDefault(IsAutomaticBotMatchKey)?.ToString(), out var automatic) && automatic;

    private static string MatchKind(bool tutorial) => tutorial ? "tutorial" : "normal";

    /// <summary>
    /// The analytics builders here all end in this method, so a change to the type or to
    /// tagOnlyOnce reaches every one of them.
    /// </summary>
    private static AnalyticEvent Gameplay(string id, Dictionary<string, object?> parameters) =>
        AnalyticEvent.With(AnalyticType.Gameplay, id, tagOnlyOnce: false, parameters);
}
