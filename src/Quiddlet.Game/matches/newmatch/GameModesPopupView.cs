/*
 * Runs the game-mode popup from opening to the chosen action. The caller sets its actions through
 * the With methods, DidLoad prepares the rows for a showing, and AnimationInFinished connects the
 * buttons. A click plays the closing animation, and only when that ends is the overlay dismissed
 * and the chosen action run.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Cartridges;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Popups.Shared;

namespace Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;

/// <summary>Asks which game mode to play. It takes no click until it has opened, and only one after that.</summary>
public sealed class GameModesPopupView : EngineView, IGameModesPopupView
{
    public const string OutState = "DefaultPopupOut";

    private static readonly int CloseTriggerHash = Animator.Hash(PopupAnimation.CloseTrigger);
    /// <summary>
    /// The state is looked up by its full path, layer name included: "Base Layer.DefaultPopupOut".
    /// The template passes the same OutState to the animation, so the two must stay equal.
    /// </summary>
    private static readonly int OutStateHash = Animator.Hash("Base Layer." + OutState);

    private Action? _onSinglePlayer;
    private Action<GameMode>? _onGameMode;
    /// <summary>
    /// Doubles as the mark that closing has begun: once it is set, further clicks are ignored.
    /// </summary>
    private IClosePopupStrategy? _closeStrategy;

    public event Action? OnInAnimationFinished;

    public required IReadOnlyList<GameModeOptionView> Options { get; init; }
    public required SceneObject InstantMatchContainer { get; init; }
    public required Button SinglePlayerButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Animator Animator { get; init; }

    public GameModesPresenter? Presenter { get; private set; }

    /// <summary>For the instant-match row, which is hidden while the game has no such matches.</summary>
    public Action? PlayInstantMatchAction { get; private set; }

    public GameModesPopupView WithSinglePlayerAction(Action action)
    {
        _onSinglePlayer = action;
        return this;
    }

    public GameModesPopupView WithGameModeAction(Action<GameMode> action)
    {
        _onGameMode = action;
        return this;
    }

    public GameModesPopupView WithPlayInstantMatchAction(Action action)
    {
        PlayInstantMatchAction = action;
        return this;
    }

    /// <summary>
    /// Drops all listeners at once, not just the caller's own.
    /// </summary>
    public void RemoveInAnimationListeners() => OnInAnimationFinished = null;

    /// <summary>The button of the first mode on offer, for a tutorial to point at.</summary>
    public List<SceneObject> GetGameModeTutorialsButtons() => [Options.First(option => option.IsOffered).Button.Object];

    /// <summary>
    /// Called by the animation set up in the template. Each call subscribes to the buttons again,
    /// so it belongs to one opening.
    /// </summary>
    public void AnimationInFinished()
    {
        // The lambdas read the action fields at the moment of the click, so an action may still be
        // set after the buttons are connected. Each iteration has its own option, so every button
        // reports its own mode.
        foreach (var option in Options)
            CloseOnClick(option.Button, () => _onGameMode?.Invoke(option.GameMode));

        CloseOnClick(SinglePlayerButton, () => _onSinglePlayer?.Invoke());
        CloseOnClick(CloseButton, then: null);
        // Raised last, so that a listener finds the buttons already connected.
        OnInAnimationFinished?.Invoke();
    }

    protected override void DidLoad()
    {
        var feature = ServiceProvider.Feature();
        Presenter = GameModesPopupProvider.Presenter(this);
        // Clears the mark left by an earlier closing; otherwise a popup shown again would ignore
        // its clicks.
        _closeStrategy = null;
        this.RefreshTexts();
        Options.ForEach(option => option.Initialize(feature));
        // The setting decides only whether the solo row can be pressed, not whether it is shown.
        SinglePlayerButton.Interactable = feature.IsForceSinglePlayerEnabled();
        // The back button dismisses the popup at once, without the closing animation or any chosen
        // action.
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(DismissOverlay);
    }

    protected override void DidAppear() => InstantMatchContainer.SetActive(false);

    private void CloseOnClick(Button button, Action? then) =>
        RegisterLifeCycleSubscriptions(button.OnClickAsObservable().Subscribe(_ => PlayCloseAnimation(then)));

    /// <summary>
    /// The callback is null for the close button, which then only dismisses the popup.
    /// </summary>
    private void PlayCloseAnimation(Action? callback)
    {
        if (_closeStrategy is not null)
            return;

        _closeStrategy = new CloseWhenOutAnimationEndsBehaviour()
            .WithAnimator(Animator)
            .WithTriggerHash(CloseTriggerHash)
            .WithStateHash(OutStateHash)
            .WithAnimationFinishedAction(() =>
            {
                // Dismissed before the callback runs, so whatever the callback opens doesn't have
                // this overlay still to be removed.
                DismissOverlay();
                callback?.Invoke();
            });
        _closeStrategy.Close();
    }
}
