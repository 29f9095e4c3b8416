using Zideder.Core.Events.Domain;

namespace Zideder.Core.Events;

/// <summary>A turn was sent to a bot that will answer in <paramref name="remainingTime"/> milliseconds.</summary>
public sealed class PlayTurnEvent(string matchId, string opponentId, long remainingTime) : RevidevEzore(PlayTurnId, new()
{
    ["matchId"] = matchId,
    ["opponentId"] = opponentId,
    ["botPlayRemainingTime"] = remainingTime,
    ["tid"] = "your_turn",
});
