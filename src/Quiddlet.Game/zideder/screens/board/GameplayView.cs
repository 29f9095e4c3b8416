/*
 * Runs the board screen for one turn, between the player, the presenter and the child views.
 * OnLoad builds the presenter for the id given to WithMatchId, and OnStart lets it begin. From
 * then on the presenter drives the board, tokens, wheel and question panel through the methods
 * here, and learns from streams and callbacks when an animation is over. Three flags shared by
 * these methods tell whether a token moves, whether the turn waits for the player and whether the
 * player is leaving; they decide when the camera follows, when Escape works and whether the result
 * screen may open.
 */
using System.Collections;
using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zandrel.Core.Navigators;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Skin;
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using Zideder.Core.EngineDelivery.Popups;
using EngineGlobalObjectsProvider = Zideder.Core.Infrastructure.EngineGlobalObjectsProvider;
using ServiceProvider = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The board screen. It serves one turn: it hands the player's input to the presenter, and shows what that asks for.</summary>
public sealed class GameplayView : Component, IGameplayView
{
    /// <summary>
    /// Fed by the Escape key. OnLoad merges it with the clicks on the exit button, so the presenter
    /// gets a single stream of requests to leave.
    /// </summary>
    private readonly Subject<Unit> _askedToLeave = new();
    private GameplayPresenter? _presenter;
    private string _matchId = "";
    /// <summary>
    /// True from BeginMove until the callback it returned has run.
    /// </summary>
    private bool _isTokenMoving;
    /// <summary>
    /// Set by Leave and not cleared again: from then on the result screen stays closed and Escape
    /// asks nothing.
    /// </summary>
    private bool _isLeaving;

    /// <summary>
    /// The wheel or a riddle has waited for the player since the last spin, and the turn goes on. Escape asks to leave then, also
    /// where the exit button is off, as in a riddle after a spin; not while the board goes on by itself.
    /// </summary>
    private bool _waitsForPlayer;

    public required LemmaView LemmaView { get; init; }

    public required TriviaView TriviaView { get; init; }

    public required BoardView BoardView { get; init; }

    public required TokenPair Tokens { get; init; }

    public required ScrollView Scroll { get; init; }

    public required BoardCamera Camera { get; init; }

    public required OffscreenIndicators Indicators { get; init; }

    public required RouletteView RouletteView { get; init; }

    public required FeedbackView FeedbackView { get; init; }

    public required PowerUpsView PowerUpsView { get; init; }

    public required Label CoinsLabel { get; init; }

    /// <summary>Makes the coin counter jump.</summary>
    public required ClipPlayer CoinsPulse { get; init; }

    public required Particles Confetti { get; init; }

    public required Button ExitButton { get; init; }

    public required ZodavarArurareZevev ExitConfirmationPopup { get; init; }

    public required TimedPopupView TimeoutPopupView { get; init; }

    /// <summary>Dims the board around the ladder or chute that the token travels.</summary>
    public required SceneObject FocusContainer { get; init; }

    private GameplayPresenter Presenter => _presenter ?? throw new InvalidOperationException("The board has not been loaded.");

    /// <summary>
    /// Chosen anew at each use by asking the presenter, so it throws before OnLoad has created one.
    /// </summary>
    private IQuizView QuizView => Presenter.IsTriviaEnabled() ? TriviaView : LemmaView;

    private PlayerView UserView => Tokens.User;

    /// <summary>
    /// Has to come before OnLoad, which passes the id on to the presenter and the question panel.
    /// </summary>
    public GameplayView WithMatchId(string matchId)
    {
        _matchId = matchId;
        return this;
    }

    /// <exception cref="UnknownBoardException">The match is played on a board that doesn't ship with the game.</exception>
    public void OnLoad()
    {
        _presenter = new GameplayPresenter(
            this,
            ServiceProvider.Host(),
            ServiceProvider.RandomService(),
            ServiceProvider.QuizService(),
            ServiceProvider.MatchService(),
            ServiceProvider.WalletService(),
            ServiceProvider.PowerUpService(),
            ServiceProvider.SkinRepository(),
            ServiceProvider.TurnEconomyTracker(),
            ServiceProvider.Configs(),
            _matchId,
            ExitButton.OnClickAsObservable().Merge(_askedToLeave),
            ServiceProvider.NotifyEvent(),
            ServiceProvider.TurnGameplayTracker(),
            ServiceProvider.TurnUpload());
        _presenter.OnLoad();

        QuizView.GetTimerView().Configure(ServiceProvider.HostAudio());
        // An answer goes through OnAnswered, which turns the exit button on before the presenter
        // gets the word; a refresh goes straight to the presenter.
        QuizView.Initialize(_matchId, OnAnswered, onRefresh: () => Presenter.ShowNextLemma(refresh: true));
        QuizView.SetActive(false);
        if (App.IsDevelopmentBuild) GameplayCheatView.Attach(this, _presenter);
    }

    /// <summary>
    /// Hides the member of the base class instead of overriding it, so only a call through the type
    /// GameplayView reaches the presenter.
    /// </summary>
    public new void OnStart() => Presenter.OnStart();

    public void NavigateToResultView()
    {
        // The turn can still come to an end after the player has chosen to leave, and must not
        // open the result screen then.
        if (!_isLeaving) EngineGlobalObjectsProvider.GetNavigator().NavigateToResultView(_matchId);
    }

    public void InitializeBoard(
        string boardId, IReadOnlyList<string> selectedZideder, IReadOnlyList<MatchTileCoin> randomCoins, IReadOnlyList<int> sourceRuleTiles) =>
        BoardView.Initialize(boardId, selectedZideder, randomCoins, UserView.Object, Tokens.Opponent.Object, sourceRuleTiles);

    public void InitializePlayerPositions(int playerOnePosition, int playerTwoPosition, int endPosition) =>
        Tokens.Place(playerOnePosition, playerTwoPosition, endPosition);

    public void InitializePlayerSkins(PlayerSkin playerSkin, PlayerSkin opponentSkin)
    {
        UserView.SetSkin(playerSkin);
        Tokens.Opponent.SetSkin(opponentSkin);
        Indicators.User.SetSkin(playerSkin);
        Indicators.Opponent.SetSkin(opponentSkin);
    }

    /// <summary>
    /// Call once for each view, since a second call would add the handlers again. Spinning the
    /// wheel itself and pressing its button both end in Presenter.SpinRoulette; the button means
    /// clockwise.
    /// </summary>
    public void InitializeRoulette(int maxRoll, Action<int> onSpinCompleted)
    {
        RouletteView.InitializeSlots();
        RouletteView.OnSpinned += Presenter.SpinRoulette;
        RouletteView.OnSpinButtonClick().Subscribe(_ => Presenter.SpinRoulette(clockwise: true)).AddTo(this);
        RouletteView.OnSpinCompleted += onSpinCompleted;
        RouletteView.EnableButtons();
    }

    public void InitializeCoins(int amount) => CoinsLabel.Text = $"{amount}";

    /// <summary>
    /// A stored result holds its tile, and the match is asked who owns that tile so that the board
    /// can show it for the right player.
    /// </summary>
    public void InitializeResults(Match match) =>
        match.MatchBoard.Results.ForEach(result => BoardView.SetTileResult(match.GetTileOwner(result.Tile), result));

    public void InitializeCamera(bool firstTurn) => StartRoutine(FrameAtEndOfFrame(firstTurn));

    /// <summary>
    /// The exit button comes on when the fly-over completes. DoNotPlayCameraIntro does only that
    /// step, also as a stream, so the presenter can go on from either in the same way.
    /// </summary>
    public IObservable<Unit> PlayCameraIntro() => Camera.PlayIntro().DoOnSubscribe(() => ClearForFlyOver(true)).DoOnCompleted(() =>
    {
        ClearForFlyOver(false);
        EnableBackButton();
    });

    public IObservable<Unit> DoNotPlayCameraIntro() => CreateObservable.FromAction(EnableBackButton);

    public void MultiplyRouletteValues(int multiplier)
    {
        // A multiplier of 1 still goes to the wheel, but without the sound.
        if (multiplier > 1) PlaySfx("Daily_reward");

        RouletteView.MultiplyValues(multiplier);
    }

    public void DisableRoulette() => RouletteView.DisableButtons();

    public void EnableRouletteRotation()
    {
        _waitsForPlayer = true;
        RouletteView.EnableRotation();
    }

    public IObservable<Unit> SpinRoulette(int number, bool clockwise)
    {
        // Both ways to leave are closed at the call itself, before the returned stream is
        // subscribed: Escape works while the button is on or the turn waits, so one alone would
        // not do.
        _waitsForPlayer = false;
        DisableBackButton();
        return RouletteView.SpinUntil(number, clockwise);
    }

    public void MovePlayerToPosition(int current, int target, Action onMoveFinished, Action<int> onMovePerformed) =>
        UserView.MoveTo(BoardView.GetWaypointPositions(current, target), BeginMove(onMoveFinished), onMovePerformed);

    /// <summary>
    /// Walks up to bounceAt and back down to target; the second leg starts one tile lower, so the
    /// turning tile isn't visited twice. The tile for the fading is worked out from the steps made:
    /// from 95 with a bounce at 100 and a target of 97, step 3 gives 100 - |5 - 3| = 98, step 5
    /// gives 100 and step 8 gives 100 - |5 - 8| = 97.
    /// </summary>
    public void MoveAndBouncePlayerToPosition(int current, int bounceAt, int target, Action onMoveFinished) => UserView.MoveTo(
        [.. BoardView.GetWaypointPositions(current, bounceAt), .. BoardView.GetWaypointPositions(bounceAt - 1, target)],
        BeginMove(onMoveFinished),
        onMovePerformed: steps => CalculateTilesAlpha(bounceAt - Math.Abs(bounceAt - current - steps)));

    /// <summary>
    /// With a path for this id the route also includes the positions of both tiles; without one,
    /// GetPositions alone supplies it.
    /// </summary>
    public void MovePlayerByPath(string pathId, int current, int target, Action onMoveFinished) => UserView.MoveTo(
        BoardView.HasPath(pathId) ? PathBetweenTiles(pathId, current, target) : BoardView.GetPositions(pathId, current, target),
        BeginMove(onMoveFinished));

    public void MovePlayerByPathLinear(string pathId, int current, int target, Action onMoveFinished) =>
        UserView.MoveToLinear(PathBetweenTiles(pathId, current, target), BeginMove(onMoveFinished));

    public IObservable<Unit> EnterToboggan() => UserView.EnterToboggan();

    public IObservable<Unit> ExitToboggan() => UserView.ExitToboggan();

    public IObservable<Unit> ActivateTobogganShield() => UserView.ActivateTobogganShield();

    public IObservable<Unit> DeactivateTobogganShield() => UserView.DeactivateTobogganShield();

    public IObservable<Unit> ShowFinishFeedback() => UserView.ShowCelebration().DoOnSubscribe(Confetti.Play);

    /// <summary>
    /// The dimming layer is switched on before the focus animation starts, and UnfocusPathView
    /// switches it off only after its own has completed, so it is active throughout both.
    /// </summary>
    public IObservable<Unit> FocusPathView(string pathViewId) =>
        BoardView.FocusPathView(pathViewId, FocusContainer).DoOnSubscribe(() => FocusContainer.SetActive(true));

    public IObservable<Unit> UnfocusPathView(string pathViewId) =>
        BoardView.UnfocusPathView(pathViewId, FocusContainer).DoOnCompleted(() => FocusContainer.SetActive(false));

    public void CalculateTilesAlpha(int currentPosition) => BoardView.CalculateTilesAlpha(currentPosition);

    public void MarkCorrect(int tile) => BoardView.MarkCorrect(tile);

    public IObservable<Unit> ClaimCoinFeedback(int tile) => BoardView.RandomCoinFeedback(tile);

    public void UpdateCoins(int currentAmount, int cost, bool increment)
    {
        InitializeCoins(currentAmount);
        CoinsPulse.Play();
    }

    public IObservable<Unit> ShowRouletteNumberFeedback(int number) => FeedbackView.ShowRouletteNumberFeedback(number);

    public IObservable<Unit> ShowFirstSpinFeedback() => FeedbackView.ShowFirstSpinFeedback();

    /// <summary>
    /// Completes when the text and the wheel's own animation are both over.
    /// </summary>
    public IObservable<Unit> ShowSpinAgainFeedback() => Streams.WhenAll(FeedbackView.ShowSpinAgainFeedback(), RouletteView.ShowSpinAgain());

    public IObservable<Unit> ShowOwnTileFeedback() => FeedbackView.ShowOwnTileFeedback();

    public IObservable<Unit> ShowSecondLemmaFeedback() => FeedbackView.ShowSecondLemmaFeedback();

    public IObservable<Unit> ShowTobogganFeedback() => FeedbackView.ShowTobogganFeedback();

    public IObservable<Unit> ShowShieldTriggeredFeedback() => FeedbackView.ShowShieldTriggeredFeedback();

    /// <summary>
    /// The turn counts as waiting only once the riddle has fully appeared. Until then Escape
    /// depends on the exit button alone.
    /// </summary>
    public IObservable<Unit> ShowQuiz(IQuiz quiz, bool refresh) => QuizView.Show(quiz, refresh).DoOnCompleted(() => _waitsForPlayer = true);

    public IObservable<Unit> HideLemma() => QuizView.Hide();

    public IObservable<Unit> ShowPowerUpWinFeedback() => QuizView.ShowPowerUpWin();

    public IObservable<Unit> ShowLemmaPositiveFeedback() => QuizView.ShowCorrect();

    public IObservable<Unit> ShowLemmaNegativeFeedback() => QuizView.ShowIncorrect();

    public IObservable<Unit> SetTilesInIdle() => QuizView.SetTilesInIdle();

    public void UpdateTimer(int seconds) => QuizView.GetTimerView().UpdateTime(seconds);

    public void StartLowOnTime() => QuizView.GetTimerView().StartLowOnTime();

    public void StopLowOnTime() => QuizView.GetTimerView().StopLowOnTime();

    public void DisablePowerUps() => PowerUpsView.DisablePowerUps();

    public void EnablePowerUps() => PowerUpsView.EnablePowerUps();

    public void PlaySfx(string audioClipName) => ModeAudio.PlaySfx(audioClipName, ModeAudio.BoardVolume);

    public void FinishTurn()
    {
        // The turn no longer waits for anyone, so Escape works from here only if the exit button
        // is on.
        _waitsForPlayer = false;
        QuizView.OnFinish();
    }

    public void FinishGame() => NavigateToResultView();

    /// <summary>
    /// Shows no popup: a lost turn goes straight to the result screen, as a finished game does.
    /// </summary>
    public void ShowTurnLostPopup() => NavigateToResultView();

    /// <summary>
    /// The result screen is opened before the popup is told to hide, so the bare board doesn't show
    /// between them. If the player is already leaving, only the hiding remains.
    /// </summary>
    public void ShowTimeoutPopup() => TimeoutPopupView.Show(() =>
    {
        NavigateToResultView();
        TimeoutPopupView.Hide();
    });

    // The answer is listened for from the start, or a quick click on a popup that is still fading in would be lost.
    public IObservable<Unit> ShowExitPopup() => ExitConfirmationPopup.WhenSubmit()
        .DoOnSubscribe(() =>
        {
            ExitConfirmationPopup.SetActive(true);
            ExitConfirmationPopup.Show().Subscribe().AddTo(this);
        })
        .Do(isConfirmed =>
        {
            // At once: while the popup fades, the turn could still come to offer a second chance.
            if (isConfirmed) Leave();
        })
        .SelectMany(_ => ExitConfirmationPopup.Hide())
        .Do(_ => ExitConfirmationPopup.SetActive(false))
        .AsUnit();

    protected override void OnCreated()
    {
        // The indicators depend on which part of the board is in the window, so each scroll brings
        // them up to date.
        Scroll.Scrolled += _ => Indicators.Refresh();
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(OnBackKey);
    }

    /// <summary>
    /// The navigator activates the board while the versus screen is still current, so it starts
    /// with no way to leave; the intro step turns the exit button on.
    /// </summary>
    protected override void OnEnabled()
    {
        _waitsForPlayer = false;
        DisableBackButton();
    }

    protected override void OnLateUpdate()
    {
        if (!_isTokenMoving) return;

        // The camera starts to follow only if the token has left the safe area, so it is asked
        // again in each frame of a move.
        Tokens.OnUserMoved();
        Camera.OnTokenMoved();
    }

    protected override void OnDestroyed()
    {
        ServiceProvider.ClearWalletService();
        // The views are created ahead of use, so this one can be destroyed without ever having
        // been loaded; there is no presenter then.
        _presenter?.OnDestroy();
    }

    private IEnumerator FrameAtEndOfFrame(bool firstTurn)
    {
        // Camera.Frame works from the token's place and the sizes of the window and its content,
        // so it waits until the frame in which they were set is done.
        yield return Wait.EndOfFrame;
        Camera.Frame(firstTurn);
        // Comes after the framing, so that the indicators go by the new scroll position.
        Indicators.Refresh();
    }

    private void ClearForFlyOver(bool isFlying)
    {
        RouletteView.IsMoving(isFlying);
        Indicators.Faded(isFlying ? 0 : 1);
    }

    /// <summary>
    /// Puts the positions of both tiles around the path's own points, so the token sets off from
    /// one tile and lands on the other.
    /// </summary>
    private Vector2[] PathBetweenTiles(string pathId, int current, int target) =>
        [BoardView.GetTilePosition(current), .. BoardView.GetPositions(pathId, current, target), BoardView.GetTilePosition(target)];

    /// <summary>Has the camera follow the token and the wheel make way, and returns what undoes that when the move is over.</summary>
    private Action BeginMove(Action onMoveFinished)
    {
        RouletteView.IsMoving(_isTokenMoving = true);
        return () =>
        {
            // The camera and the wheel are reset before the presenter is told, because its
            // callback may begin the next move at once. Told first, it would have that move's
            // state undone here.
            Camera.StopFollowing();
            RouletteView.IsMoving(_isTokenMoving = false);
            onMoveFinished();
        };
    }

    // Whatever is over the board takes the key first: the exit popup's "keep playing", a popup of the host.
    private void OnBackKey()
    {
        if (!_isLeaving && (ExitButton.Interactable || _waitsForPlayer)) _askedToLeave.OnNext(Unit.Default);
    }

    private void OnAnswered(string word, bool usedPowerUp)
    {
        // Comes before the presenter gets the answer, so that if the answer leads on to a step
        // that turns the button off, that step has the last word.
        EnableBackButton();
        Presenter.OnAnswerCommit(word, usedPowerUp);
    }

    private void Leave()
    {
        // Set first, so that whatever Presenter.Exit sets off already finds the way to the result
        // screen closed.
        _isLeaving = true;
        ServiceProvider.HostAudio().StopMusic();
        DisableBackButton();
        Presenter.Exit();
    }

    private void EnableBackButton() => ExitButton.Interactable = true;

    private void DisableBackButton() => ExitButton.Interactable = false;
}
