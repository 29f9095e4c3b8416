/*
 * Feeds the result screen from the match and the turn's trackers. OnLoad fills in skins and
 * avatar, OnStart the standings, the win or idle entry and the rewards. ExitGame lets the exit
 * animation end, then waits for the upload, and only then asks for the mode to close.
 */
using Cartridge.Core.Domain.Host;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Economy;
using Zideder.Core.Domain.Gameplay;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Skin;
using Zideder.Core.EngineDelivery.Game;
using Zideder.Core.Events.Domain;

namespace Zideder.Core.EngineDelivery.Result;

public sealed class ResultPresenter(
    ResultView view,
    string matchId,
    IMatchRepository matchRepository,
    NotifyEvent notifyEvent,
    TurnEconomyTracker economyTracker,
    Configs configs,
    PlayerSkinRepository skinRepository,
    ICartridgeHost host,
    TurnGameplayTracker gameplayTracker,
    TurnUpload upload) : IDisposable
{
    private const int StartTile = 1;

    private readonly Disposer _disposable = new();
    private readonly Match _match = matchRepository.Get(matchId);

    public void OnLoad()
    {
        if (skinRepository.Get(configs.Current.GetSkinSet()) is { } skins) view.InitializePlayerSkins(skins.PlayerSkin, skins.OpponentSkin);
        host.GetUser(_match.Me.Id).CatchIgnore().Subscribe(view.ShowUser).AddTo(_disposable);
    }

    public void OnStart()
    {
        // Must come before ShowWin or ShowIdle, because the entry animation they trigger moves the
        // token between the positions stored here.
        view.ShowUserResults(gameplayTracker.TurnStartingPosition, _match.Me.CurrentPosition, _match.EndPosition, _match.Me.CorrectAmount);

        // With no opponent yet, the other token stands on tile 1 with 0 correct answers.
        var (position, correct) = _match.Opponent.TryGet(out var opponent) ? (opponent.CurrentPosition, opponent.CorrectAmount) : (StartTile, 0);
        view.ShowOpponentResults(position, _match.EndPosition, correct);

        // The win is read from the position alone, so the turn must have moved the player to the
        // end tile in the match beforehand.
        if (_match.Me.CurrentPosition == _match.EndPosition) view.ShowWin();
        else view.ShowIdle();

        view.ShowRewards(economyTracker.Xp, economyTracker.Coins);
    }

    // Closing the mode sooner would leave nobody to tell the player that the turn never arrived.
    public void ExitGame() => view.ShowExitGame().IgnoreElements().Concat(upload.WhenSaved())
        .Subscribe(_ => notifyEvent.Execute(new RevidevEzore(ZadazuvIdav.Events.FINISH_GAME)))
        .AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();
}
