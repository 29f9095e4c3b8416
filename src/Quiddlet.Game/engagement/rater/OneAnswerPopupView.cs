/*
 * Gives popups a shared way to listen and to close. Subclasses register presses through Listen,
 * which keeps the subscriptions in one disposer; Close ends them and starts the out animation, and
 * the overlay is dismissed once that has finished.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Popups.Shared;

namespace Zandrel.Presentation.Popups.AppRater.EngineDelivery;

/// <summary>A popup whose listeners last for one showing, and stop hearing as soon as it starts to close.</summary>
public abstract class OneAnswerPopupView : EngineView
{
    private readonly Disposer _listeners = new();
    private readonly Subject<Unit> _backPressed = new();

    public required Animator Animator { get; init; }

    protected IObservable<Unit> BackPressed => _backPressed;

    public void Close()
    {
        // Comes before the animation, so a second press during it can't run a listener again.
        _listeners.Dispose();
        new CloseWhenOutAnimationEndsBehaviour()
            .WithAnimator(Animator)
            .WithTriggerHash(Animator.Hash(PopupAnimation.CloseTrigger))
            .WithStateHash(Animator.Hash("Base Layer." + PopupAnimation.OutState))
            .WithAnimationFinishedAction(() => DismissOverlay(this.GetOverlayTransition()))
            .Close();
    }

    protected void Listen(IObservable<Unit> presses, Action listener) => presses.Subscribe(_ => listener()).AddTo(_listeners);

    /// <summary>
    /// A back press is raised as BackPressed instead of calling Close, so the subclass decides what
    /// follows.
    /// </summary>
    protected override void DidLoad() => Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(() => _backPressed.OnNext(Unit.Default));

    protected override void DidUnload() => _listeners.Dispose();
}
