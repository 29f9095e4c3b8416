/*
 * Maps the backend's match replies to domain objects. A list goes entry by entry through the same
 * conversion as a single match, which insists on a board and on the player but accepts a missing
 * opponent.
 */
using System.Text.Json;
using Cartridge.Core.Domain.Matches;

namespace Zideder.Core.Domain.Matches.Infrastructure.Data;

/// <summary>A match as the backend sends it.</summary>
public sealed record MatchDetail(
    string Id,
    PlayerDetails? Me,
    PlayerDetails? Opponent,
    bool IsMyTurn,
    long UpdatedDate,
    bool HasBot,
    int Round,
    BoardDetail? Board,
    Dictionary<string, string?>? MatchSettings)
{
    public Match ToMatch()
    {
        // A missing board throws, as does a missing player below, and in a list one such entry
        // fails the whole conversion.
        var board = Board.Required("board");
        var opponent = Maybe.Of(Opponent?.ToPlayer());
        // The board's size doubles as the end position: on a board of 100 tiles, a player who
        // stands on tile 100 has finished.
        return new Match(Id, Me.Required("me").ToPlayer(), UpdatedDate, board.Size, board.ToBoard(), Kind, opponent, IsMyTurn, Round, HasBot);
    }

    /// <summary>
    /// Missing settings, a missing key, a null and an unknown name all end as random. The
    /// comparison is case-sensitive, so "Bot" gives random too.
    /// </summary>
    private OpponentType Kind => MatchSettings?.GetValueOrDefault("opponentType") switch
    {
        nameof(OpponentType.friend) => OpponentType.friend,
        nameof(OpponentType.facebook_friend) => OpponentType.facebook_friend,
        nameof(OpponentType.bot) => OpponentType.bot,
        _ => OpponentType.random,
    };
}

public sealed record MatchesDto(List<MatchDetail>? Matches)
{
    public List<Match> ToMatches() => Matches.Required("matches").ConvertAll(match => match.ToMatch());
}

public sealed record PlayerDetails(
    string Id,
    int Position,
    int CorrectStreak,
    int CorrectAmount,
    bool IsBot,
    long BotPlayRemainingTime,
    bool HasSeenTutorial,
    bool HasSeenFtueContent)
{
    public MatchPlayer ToPlayer() => new(Id, Position, CorrectStreak, CorrectAmount, BotPlayRemainingTime, HasSeenTutorial, HasSeenFtueContent);
}

internal static class ReplyMembers
{
    public static T Required<T>(this T? member, string name) where T : class =>
        member ?? throw new JsonException($"The reply has no \"{name}\".");
}
