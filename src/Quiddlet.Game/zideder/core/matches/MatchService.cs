using Cartridge.Core.Domain.Host;
using Zideder.Core.Domain.Economy;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Events;

namespace Zideder.Core.Infrastructure.Matches;

/// <summary>Starts, lists and uploads matches, keeps what comes back, and settles each uploaded turn with the host.</summary>
public sealed class MatchService(
    ITurnBasedMatches turnBasedMatches,
    IMatchRepository matchRepository,
    NotifyEvent notifyEvent,
    TurnEconomyTracker economyTracker,
    Func<ICartridgeHost> host)
{
    /// <summary>Emits the new match's id.</summary>
    public IObservable<string> StartMatch(string opponentType) =>
        turnBasedMatches.StartMatch(opponentType).Do(matchRepository.Put).Select(match => match.Id);

    public IObservable<Match> StartRematch(string opponentId, string opponentType) =>
        turnBasedMatches.StartRematch(opponentId, opponentType).Do(matchRepository.Put);

    /// <summary>
    /// Uploads the turn and settles it with the host. <paramref name="onDelayed"/> runs if the turn is on record and its upload is
    /// delayed (see <see cref="ChangeGroup.WhenDelayed"/>): it goes on to the server from there, and its reply, should
    /// one come, still comes here.
    /// </summary>
    public IObservable<Match> PlayTurn(Match match, Action? onDelayed = null) => Observable.Defer(() => host().SettleTurn(
            turn =>
            {
                if (onDelayed is not null) turn.WhenDelayed().Subscribe(_ => onDelayed());
                return turnBasedMatches.PlayTurn(match, turn);
            },
            economyTracker.Xp,
            economyTracker.Coins,
            economyTracker.PowerUpsCoins + economyTracker.SecondChanceCoins))
        .DoOnError(error => notifyEvent.Execute(VevudevIrudeZovadezo.Error(new RestartZidederException(error))))
        .Do(reply => Settle(match, reply));

    public IObservable<List<Match>> GetMatches() => turnBasedMatches.GetMatches().Do(matches => matches.ForEach(matchRepository.Put));

    public Match GetLocal(string matchId) => matchRepository.Get(matchId);

    private void Settle(Match uploaded, Match reply)
    {
        matchRepository.Put(reply);

        // After a win the bot has no answer to remind the player of.
        if (!reply.IsFinished() && uploaded.Opponent.OrDefault() is { BotPlayRemainingTime: > 0 } bot)
            notifyEvent.Execute(VevudevIrudeZovadezo.PlayTurn(uploaded.Id, bot.Id, bot.BotPlayRemainingTime));
    }
}
