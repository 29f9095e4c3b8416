/*
 * Owns the versus, board and result screens as inactive children and swaps between them. A
 * navigation configures its view, activates, loads and starts it, and then makes it current, which
 * destroys the screen it replaces. The board takes two calls: one loads it behind the versus
 * screen, the other starts and shows it.
 */
using Cartridge.Core.Domain.Matches;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Result;
using Zideder.Core.EngineDelivery.Versus;

namespace Zideder.Core.Navigator.Domain;

/// <summary>Shows one of the mode's three screens at a time. The next is up before the last goes, so no frame is empty.</summary>
public sealed class Navigator(Func<VersusView> versusView, Func<GameplayView> gameplayView, Func<ResultView> resultView) : Component
{
    /// <summary>
    /// The object of the screen made current last, kept until the next one replaces it.
    /// </summary>
    private SceneObject? _prevView;
    private Component? _current;
    private VersusView? _versusViewInstance;
    private GameplayView? _gameplayViewInstance;
    private ResultView? _resultViewInstance;

    private VersusView Versus => GetOrCreate(ref _versusViewInstance, versusView);

    private GameplayView Gameplay => GetOrCreate(ref _gameplayViewInstance, gameplayView);

    private ResultView Result => GetOrCreate(ref _resultViewInstance, resultView);

    /// <summary>
    /// Builds the screens up front, so a later navigation finds its view there and only has to load
    /// it.
    /// </summary>
    public void CreateViews() => (_versusViewInstance, _gameplayViewInstance, _resultViewInstance) =
        (CreateInstance(versusView), CreateInstance(gameplayView), CreateInstance(resultView));

    public void NavigateToVersusView(Maybe<IMatchStatus> matchStatus, string opponentType, string referral, bool comingFromTutorial)
    {
        var view = Versus.WithMatchStatus(matchStatus)
            .WithOpponentType(opponentType)
            .WithReferral(referral)
            .WithComingFromTutorial(comingFromTutorial);
        view.SetActive(true);
        view.OnLoad();
        view.OnStart(comingFromTutorial);
        MakeCurrent(view);
    }

    /// <summary>Prepares the board behind the versus screen, which stays current.</summary>
    public void PreNavigateToGameplayView(string matchId)
    {
        var view = Gameplay.WithMatchId(matchId);
        view.SetActive(true);
        view.OnLoad();
    }

    /// <summary>
    /// Needs PreNavigateToGameplayView first: this neither passes a match id nor activates or loads
    /// the board.
    /// </summary>
    public void NavigateToGameplayView()
    {
        Gameplay.OnStart();
        MakeCurrent(Gameplay);
    }

    public void NavigateToResultView(string matchId)
    {
        var view = Result.WithMatchId(matchId);
        view.SetActive(true);
        view.OnLoad();
        view.OnStart();
        MakeCurrent(view);
    }

    public void DestroyPrevView()
    {
        _prevView?.Destroy();
        _prevView = null;
    }

    protected override void OnDestroyed() => HideCurrent();

    private void MakeCurrent(Component view)
    {
        HideCurrent();
        Log.Info($"Showing {view.GetType().Name}");
        // _prevView still holds the screen being replaced, so this has to run before the field
        // takes the new view.
        DestroyPrevView();
        (_prevView, _current) = (view.Object, view);
    }

    private void HideCurrent()
    {
        if (_current is not null)
            Log.Info($"Hiding {_current.GetType().Name}");
        _current = null;
    }

    /// <summary>
    /// Reuses the held view unless it is null or marked for destruction, so a screen that was
    /// replaced earlier is built anew when it is needed again.
    /// </summary>
    private T GetOrCreate<T>(ref T? instance, Func<T> template)
        where T : Component => instance is { Object.IsMarkedForDestruction: false } ? instance : instance = CreateInstance(template);

    private T CreateInstance<T>(Func<T> template)
        where T : Component => template().Inactive().Under(this);
}
