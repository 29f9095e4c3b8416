/*
 * Plays the covers that hide the dashboard while a classic match loads. The versus cover works in
 * two steps: ShowLoadingVersus brings it in, and ShowVersusPlayers, once the match is known, plays
 * its second part. CloseLoading takes the covers away and gives input back. An animation starts
 * when its stream is subscribed to, not when the method is called.
 */
using Zandrel.Core.Navigators.Transitions;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;

// The covers that lead into a classic match.
public sealed partial class HomeDashboardView
{
    private readonly TransitionFullScreenCardShuffle _shuffle = new();
    /// <summary>
    /// Null until a versus cover is first shown; a new one is made for each showing.
    /// </summary>
    private TransitionVersus? _versus;

    public IObservable<Unit> ShowLoading() => WhenDone(done => _shuffle.In(onComplete: done));

    public IObservable<Unit> ShowLoadingVersus(bool isNewGame, Maybe<string> opponentId) => WhenDone(done =>
    {
        // Blocked before the animation starts, so that no second match can be opened from the
        // dashboard behind it.
        InputBlocker.SetActive(true);
        _versus = new(isNewGame, opponentId);
        _versus.In(onComplete: done);
    });

    public IObservable<Match> ShowClassicMatchVersus(Match match) => ShowVersusPlayers(match);

    /// <summary>
    /// Passes the match through once the animation is done, so a caller can go on with it in the
    /// same chain. ShowLoadingVersus must have been subscribed to before, or this throws.
    /// </summary>
    public IObservable<Match> ShowVersusPlayers(Match match) =>
        WhenDone(done => (_versus ?? throw new InvalidOperationException("The versus screen is not showing")).PlaySecondInstance(match, done))
            .Select(_ => match);

    public void CloseLoading()
    {
        InputBlocker.SetActive(false);
        _shuffle.Out();
        // There is no versus cover if the match was reached through the card shuffle alone.
        _versus?.Out();
    }

    /// <summary>
    /// Empty while no game modes popup has been set.
    /// </summary>
    public List<SceneObject> GetTutorialButtonTransformsForGameModePopup() => GameModesPopup?.GetGameModeTutorialsButtons() ?? [];

    /// <summary>
    /// Turns an animation with a callback into a stream that gives one value when it finishes.
    /// Take(1) is what completes the stream, as the callback just sends a value. Unsubscribing
    /// early does not stop the animation.
    /// </summary>
    private static IObservable<Unit> WhenDone(Action<Action> play) => Observable.Create<Unit>(observer =>
    {
        play(() => observer.OnNext(Unit.Default));
        return Disposable.Empty;
    }).Take(1);
}
