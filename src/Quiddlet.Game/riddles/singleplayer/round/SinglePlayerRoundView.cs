/*
 * Joins a SinglePlayerRoundPresenter to the scene of one round. DidLoad builds the presenter
 * around this view, so StartGame and InitializePowerUps work only after it. From then on the view
 * offers input blocking, the timer, wrong-guess feedback, power-up buttons, the intro overlay and
 * navigation to other screens, while button presses go back to the presenter. Steps that take time
 * are returned as streams, so that a caller can wait for them. DidAppear and WillDisappear switch
 * the displayed state, and DidUnload clears the riddle, the timer and the power-ups.
 */
using Presentations.HelpPopup.EngineDelivery.Views;
using Presentations.HelpPopup.Providers;
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.PowerUp;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.PowerUp;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles;
using Zandrel.Presentation.Screens.SinglePlayer.Presentation;
using Zandrel.Presentation.Shared;
using GameOverView = Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views.SinglePlayerHomeView;

namespace Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;

/// <summary>The screen of a single-player round. Nothing plays on it: whatever would show or change a riddle is not implemented.</summary>
public sealed class SinglePlayerRoundView : EngineView, ISinglePlayerRoundView
{
    private const float IntroFadeSeconds = 0.25f;

    /// <summary>
    /// Holds the same buttons as PowerUpContainer, for RefreshPowerUps to go through. The two are
    /// filled and emptied together.
    /// </summary>
    private readonly List<PowerUpView> _powerUps = [];
    private SinglePlayerRoundPresenter? _presenter;

    public required RiddleView RiddleView { get; init; }

    public required TimerView Timer { get; init; }

    public required GuessFeedback GuessFeedback { get; init; }

    public required SceneObject InputBlocker { get; init; }

    public required CanvasGroup IntroOverlay { get; init; }

    public required SceneObject DebugButtons { get; init; }

    public required SceneObject PowerUpRoot { get; init; }

    public required SceneObject PowerUpContainer { get; init; }

    public required SceneObject PowerUpFeedbackContainer { get; init; }

    public TimeSpan GuessFeedbackDuration { get; init; } = TimeSpan.FromSeconds(1);

    public bool IsDisplayed { get; private set; }

    /// <summary>
    /// Null until DidLoad has run, so a call that comes too early fails here with a clear message
    /// instead of a null reference further on.
    /// </summary>
    public SinglePlayerRoundPresenter Presenter => _presenter ?? throw new InvalidOperationException("The round has not been loaded");

    public static SinglePlayerRoundView View() => ViewSettingsProvider.Screen<SinglePlayerRoundView>("SinglePlayerRound");

    public void StartGame() => Presenter.OnStart();

    /// <summary>
    /// The blocker covers the scene while it is active, so enabling input means switching it off.
    /// </summary>
    public void EnableInput() => InputBlocker.SetActive(false);

    public void DisableInput() => InputBlocker.SetActive(true);

    public void ShowRiddle(Riddle riddle, int timeout) => throw NoPlay();

    public void RefreshRiddle(Riddle riddle, int timeout) => throw NoPlay();

    public void StartRiddle(int timeout) => throw NoPlay();

    public void UseRemoveOption() => throw NoPlay();

    public void UseRevealLetter() => throw NoPlay();

    public bool IsPowerUpEnabled() => false;

    public float GetTimeLeft() => Timer.GetTimeLeft();

    public void ShowSolution() => RiddleView.ShowSolution();

    /// <summary>
    /// Draws nothing and yields at once, so a caller that waits for the strikes goes straight on.
    /// </summary>
    public IObservable<Unit> ShowStrikes(int strikes) => Streams.ReturnUnit();

    /// <summary>
    /// The delay counts from the start of the animation and knows nothing of its end.
    /// GuessFeedbackDuration therefore has to be at least as long as the longer of the two
    /// animations, or the next step overlaps it.
    /// </summary>
    public IObservable<Unit> ShowGuessIncorrect(bool lastStrike) => CreateObservable
        .FromAction(lastStrike ? GuessFeedback.PlayIncorrectAsLastStrike : GuessFeedback.PlayIncorrect)
        .Delay(GuessFeedbackDuration);

    public void OpenLosePopup(Action onClose, Action onSecondChanceUsedCallback, int secondChancesUsed, Riddle? riddle)
    {
        EngineGlobalObjectsProvider.GetAudioContext().PlayDashboardMusic();
        Sfx.Play("LoseTurn");
        Timer.Stop();
        LendTo(LosePopup(riddle, onClose).WithSecondChanceUsedCallback(onSecondChanceUsedCallback));
    }

    public IObservable<Unit> ShowTimeOut(int strikes, Riddle riddle) => Observable
        .Create<Unit>(observer =>
        {
            LendTo(LosePopup(riddle, () => observer.OnNext(Unit.Default)).WithStrikes(strikes).WithForceThreeStrikes());
            return Disposable.Empty;
        })
        .Take(1);

    public void OpenExitPopup(Action<bool> onClosed) => NavigationService.GetOrCreateInstance<DefaultPopupView>()
        .WithParameters(onClosed, "TID_popup_back_title", "TID_popup_back_msg", "TID_yes", "TID_no")
        .Navigate(Navigator, NavigationType.OVERLAY);

    /// <summary>
    /// The popup destroys its own object when it unloads, so it can't be kept and shown again; each
    /// opening asks View() for one.
    /// </summary>
    public void OpenHelpPopup() => HelpPopupView.View().WithOnUnLoad(popup => popup.Object.Destroy()).Navigate(Navigator, NavigationType.OVERLAY);

    /// <summary>
    /// The game-over screen is the single-player home view under an alias, put into its other mode
    /// by AsGameOver. It replaces the round instead of covering it.
    /// </summary>
    public void NavigateToGameOver(int riddles, int quickShots, float totalTime, int score) => NavigationService
        .GetOrCreateInstance<GameOverView>()
        .WithParameters(riddles, quickShots, totalTime, score)
        .AsGameOver()
        .Navigate(Navigator, NavigationType.REPLACE, destroyOnUnload: true);

    /// <summary>
    /// Needs a loaded presenter and an entry in isPowerUpEnabled for each type listed; a missing
    /// one throws KeyNotFoundException halfway, after the earlier buttons were made. A type listed
    /// twice gets two buttons.
    /// </summary>
    public void InitializePowerUps(List<PowerUpType> availablePowerUps, Dictionary<PowerUpType, Func<bool>> isPowerUpEnabled)
    {
        // Makes a repeated call replace the buttons; without it the new ones would be added beside
        // the old.
        DestroyPowerUps();
        foreach (var type in availablePowerUps)
        {
            var button = PowerUpViewProvider.ViewByPowerUpType(type, PowerUpContainer);
            button.Initialize(type, Presenter.ExecutePowerUp, isPowerUpEnabled[type]);
            _powerUps.Add(button);
        }
    }

    public void RefreshPowerUps() => _powerUps.ForEach(button => button.Refresh());

    /// <summary>
    /// The feedback reports through two callbacks: the first yields the value and the second
    /// completes the stream. A type that has no feedback yields and completes at once, so callers
    /// need no special case.
    /// </summary>
    public IObservable<Unit> ShowPowerUpFeedback(PowerUpType type) => Observable.Create<Unit>(observer =>
    {
        if (PowerUpViewProvider.FeedbackByPowerUpType(type, PowerUpFeedbackContainer) is not { } feedback)
            return Streams.ReturnUnit().Subscribe(observer);

        feedback.Initialize(() => observer.OnNext(Unit.Default), observer.OnCompleted);
        // Runs when the subscription ends, so a caller that stops listening early also removes the
        // feedback from the scene.
        return Disposable.Create(feedback.Object.Destroy);
    });

    /// <summary>
    /// The overlay is switched on at subscription, before the first alpha value arrives. Calling
    /// this without subscribing shows nothing.
    /// </summary>
    public IObservable<Unit> ShowIntroOverlay() => FadeIntro(0.8f, 1).DoOnSubscribe(() => IntroOverlay.SetActive(true)).AsUnit();

    /// <summary>
    /// Subscribes by itself, unlike ShowIntroOverlay. The overlay is switched off before onHidden
    /// runs, so the callback finds the scene uncovered. If the view goes away during the fade,
    /// AddTo ends the subscription and onHidden isn't called.
    /// </summary>
    public void HideIntroOverlay(Action onHidden) => FadeIntro(1, 0).AsSingleUnit()
        .Do(_ => IntroOverlay.SetActive(false))
        .Subscribe(_ => onHidden())
        .AddTo(this);

    protected override void DidLoad()
    {
        DebugButtons.SetActive(App.IsDevelopmentBuild);
        PowerUpRoot.SetActive(QdxSettings.GetBoolOrDefault("PowerUpsEnabled"));
        _presenter = new(
            this,
            EventsProvider.NotifyEvent(),
            ServiceProvider.Riddle(),
            ServiceProvider.AdsService(),
            new HighScore(ServiceProvider.PlayerPrefs(), ServiceProvider.UserProfileService()),
            ServiceProvider.GetEventTagger(),
            AnalyticsEventsProvider.UserPropertyKeys(),
            ServiceProvider.PowerUpService());
    }

    /// <summary>
    /// Lifts a block that DisableInput may have left from an earlier showing, since WillDisappear
    /// doesn't touch the blocker.
    /// </summary>
    protected override void DidAppear()
    {
        IsDisplayed = true;
        EnableInput();
    }

    protected override void WillDisappear()
    {
        IsDisplayed = false;
        Timer.Stop();
    }

    protected override void DidUnload()
    {
        RiddleView.ClearView();
        Timer.Stop();
        DestroyPowerUps();
    }

    private static NotImplementedException NoPlay() => new("The single-player round has no play.");

    /// <summary>
    /// A null riddle gives a popup with a blank solution. WithRiddle also clears ForceThreeStrikes,
    /// so WithForceThreeStrikes has to be chained after this call.
    /// </summary>
    private static LoseTurnPopupView LosePopup(Riddle? riddle, Action onClose) =>
        NavigationService.GetOrCreateInstance<LoseTurnPopupView>().WithCloseCallback(onClose).WithRiddle(riddle);

    private void LendTo(LoseTurnPopupView popup) =>
        popup.WithRiddleView(RiddleView).WithReasignableElement(new DefaultReasignableElement(Timer.Object));

    /// <summary>
    /// The alpha is set as a side effect of the stream, so the fade runs only while someone is
    /// subscribed. Being linear, a fade from 1 to 0 passes 0.5 after 0.125 seconds.
    /// </summary>
    private IObservable<float> FadeIntro(float from, float to) =>
        RxTween.Make(from, to, IntroFadeSeconds, Ease.Linear).Do(alpha => IntroOverlay.Alpha = alpha);

    /// <summary>
    /// Both have to go together: a button left in the list would be refreshed after its object was
    /// destroyed.
    /// </summary>
    private void DestroyPowerUps()
    {
        PowerUpContainer.DestroyChildren();
        _powerUps.Clear();
    }
}
