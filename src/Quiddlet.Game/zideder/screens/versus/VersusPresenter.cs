/*
 * Runs the versus screen as one sequence: find or start the match, show both players, pause, then
 * navigate to the board. OnStart builds and subscribes that sequence, ResolveMatchId chooses the
 * match, and an error in any step ends it in Fail. Analytics go out on a separate subscription, so
 * a user who fails to load there does not stop the match. OnDispose cancels the main sequence.
 */
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.Matches;
using Zideder.Core.Domain.Matches;
using Zideder.Core.EngineDelivery.Game;
using Zideder.Core.Events;
using Zideder.Core.Events.Domain;
using Zideder.Core.Infrastructure.Matches;

namespace Zideder.Core.EngineDelivery.Versus;

/// <summary>Settles which match is played and introduces its players, then has the board take over.</summary>
public sealed class VersusPresenter(
    VersusView view,
    MatchService matchService,
    Maybe<IMatchStatus> matchStatus,
    ICartridgeHost host,
    string userId,
    NotifyEvent notifyEvent,
    string referral)
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(500);

    private readonly Disposer _disposable = new();

    public void OnStart(string opponentType, bool comingFromTutorial)
    {
        var resolved = Observable.Defer(() => ResolveMatchId(matchStatus, opponentType)).Select(matchService.GetLocal).Do(match =>
        {
            // A match already marked as seen stays so, even when the player did not come from the
            // tutorial.
            match.Me.HasSeenTutorial |= comingFromTutorial;
            Notify(match, comingFromTutorial);
        });

        // The user and the match load side by side, and the player's card fills as soon as the
        // user arrives. Zip then holds the opponent's introduction until both are there. It
        // subscribes to resolved once, so only one match is started.
        resolved.Zip(host.GetUser(userId).Do(view.ShowUser), (match, _) => match)
            .SelectMany(match => IntroduceOpponent(match).Concat(MainThread.Timer(Pause).AsUnit()).AsSingleUnit().Select(_ => match))
            .Do(match => view.PreNavigateToGameplay(match.Id))
            .Subscribe(_ => view.NavigateToGameplay(), Fail)
            .AddTo(_disposable);
    }

    /// <summary>
    /// Without a status a new match starts, and a status that is no rematch gives its own match id.
    /// A rematch needs a known opponent; without one it becomes a new match.
    /// </summary>
    public IObservable<string> ResolveMatchId(Maybe<IMatchStatus> status, string opponentType)
    {
        if (!status.TryGet(out var given)) return StartMatch(opponentType);
        if (!given.Rematch) return Observable.Return(given.MatchId);

        return given.OpponentId.TryGet(out var opponentId)
            ? matchService.StartRematch(opponentId, opponentType).Select(match => match.Id)
            : StartMatch(opponentType);
    }

    /// <summary>The way back to the host when the match can't be played.</summary>
    public void Leave() => notifyEvent.Execute(new RevidevEzore(ZadazuvIdav.Events.FINISH_GAME));

    public void OnDispose() => _disposable.Dispose();

    /// <summary>
    /// The view hears of a new game when the request is subscribed, not when the stream is built.
    /// Rematches and given matches do not pass through here.
    /// </summary>
    private IObservable<string> StartMatch(string opponentType) => matchService.StartMatch(opponentType).DoOnSubscribe(view.ShowNewGame);

    private IObservable<Unit> IntroduceOpponent(Match match) => match.OpponentId.TryGet(out var opponentId)
        ? host.GetUser(opponentId).Do(view.ShowOpponent).AsUnit()
        : CreateObservable.FromAction(view.MissedOpponent);

    // A player who can't be loaded is reported by the sequence itself, which asks for the same one.
    private void Notify(Match match, bool comingFromTutorial) => host.GetUser(userId).CatchIgnore().Subscribe(user =>
    {
        var metadata = host.GetMatchMetadata(match.Id, match.OpponentId);
        // NewGame is reached with no status or with a rematch, so matchStatus.HasValue is true
        // there just for a rematch.
        notifyEvent.Execute(matchStatus.TryGet(out var status) && !status.Rematch
            ? VevudevIrudeZovadezo.NewTurn(match, user, referral, metadata)
            : VevudevIrudeZovadezo.NewGame(match, user, matchStatus.HasValue, comingFromTutorial, referral, metadata));
    });

    private void Fail(Exception error)
    {
        Log.Warning($"The match could not be opened: {error}");
        view.ShowFailure();
    }
}
