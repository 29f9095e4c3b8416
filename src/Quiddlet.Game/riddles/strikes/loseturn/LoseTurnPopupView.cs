/*
 * Carries out the steps that its presenter decides on. The With methods come first, since
 * DidAppear reads the placement and starts the feedback with the strike count. ShowFeedback then
 * leads to the second chance, and from there to ContinuePlaying or to ShowRatingHands. A rating
 * button ends in Close, which plays the closing animation and only then calls _onClose.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Modules.Strikes;
using Zandrel.Presentation.Popups.LoseTurn.Presentation;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles;
using Zandrel.Presentation.Shared;

namespace Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;

/// <summary>The end of a failed riddle: the solution, the strike, a second chance, and failing that a rating. Its opener dismisses it.</summary>
public sealed class LoseTurnPopupView : AEndMinigamePopupView, ILoseTurnPopUp
{
    public const string ResetTrigger = "Reset";
    public const string ShowRateTrigger = "ShowRate";
    public const string CloseTrigger = "CloseRate";
    public const string OutState = "SecondInstanceOut";

    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(1);

    private Action? _onClose;
    private Action? _onSecondChanceUsed;
    private int _strikesLeft = 1;
    private Riddle? _riddle;
    private string _placement = "";
    private RiddleView? _riddleView;
    private LoseTurnPopUpViewPresenter? _presenter;
    private IClosePopupStrategy? _closeStrategy;

    public required Button ReportButton { get; init; }

    public required Label SolutionText { get; init; }

    public required Animator Animator { get; init; }

    public required StrikesContainerView StrikesContainer { get; init; }

    public LoseTurnPopupView WithCloseCallback(Action onClose) => Set(ref _onClose, onClose);

    public LoseTurnPopupView WithSecondChanceUsedCallback(Action onUsed) => Set(ref _onSecondChanceUsed, onUsed);

    public LoseTurnPopupView WithStrikes(int strikesLeft) => Set(ref _strikesLeft, strikesLeft);

    public LoseTurnPopupView WithMinigame(string placement) => Set(ref _placement, placement);

    public LoseTurnPopupView WithRiddleView(RiddleView riddleView) => Set(ref _riddleView, riddleView);

    /// <summary>
    /// Resets ForceThreeStrikes as well, so WithForceThreeStrikes has an effect only when it is
    /// called afterwards.
    /// </summary>
    public LoseTurnPopupView WithRiddle(Riddle? riddle)
    {
        (SolutionText.Text, StrikesContainer.ForceThreeStrikes) = (riddle?.Solution ?? "", false);
        return Set(ref _riddle, riddle);
    }

    public LoseTurnPopupView WithForceThreeStrikes()
    {
        StrikesContainer.ForceThreeStrikes = true;
        return this;
    }

    public override LoseTurnPopupView WithReasignableElement(IReasignableElement answerView) =>
        throw new NotImplementedException("The lose-turn popup can't borrow a part of the round.");

    /// <summary>
    /// Deferred, so the reset happens at subscription and not when the stream is made. The strike
    /// is stamped after one second and the value follows after two, which leaves the stamp a second
    /// to be seen. PlayLastStrike gets 0 because the one-strike layout stamps for no other number.
    /// </summary>
    public IObservable<Unit> ShowFeedback() => Observable.Defer(() =>
    {
        Animator.SetTrigger(ResetTrigger);
        StrikesContainer.ResetStrikes(_strikesLeft);
        return MainThread.Timer(Beat).Do(_ => StrikesContainer.PlayLastStrike(0)).SelectMany(_ => MainThread.Timer(Beat)).AsUnit();
    });

    /// <summary>
    /// Doesn't close the popup or call _onClose; the second-chance callback is the opener's only
    /// signal.
    /// </summary>
    public void ContinuePlaying()
    {
        _onSecondChanceUsed?.Invoke();
        EngineGlobalObjectsProvider.GetAudioContext().PlayGameplayMusic();
    }

    public void ShowRatingHands() => Animator.SetTrigger(ShowRateTrigger);

    /// <summary>
    /// Does nothing before DidAppear has set the strategy.
    /// </summary>
    public void Close() => _closeStrategy?.Close();

    public void OpenReportPopup()
    {
        // Riddles can't be reported from a round, which is why the template greys the button.
    }

    public void RateLike() => Rate(RiddleRate.LIKE);

    public void RateDislike() => Rate(RiddleRate.DISLIKE);

    public void RateSkip() => Rate(RiddleRate.SKIP);

    public void DeactivateButton() => ReportButton.SetActive(false);

    /// <summary>
    /// Gives the solution two seconds before the rating hands appear. Without a riddle view the
    /// animation is skipped, but the wait stays.
    /// </summary>
    public void ShowCorrectAnswer()
    {
        _riddleView?.ShowSolutionAnimated();
        RegisterLifeCycleSubscriptions(MainThread.Timer(2 * Beat).Subscribe(_ => ShowRatingHands()));
    }

    protected override void DidAppear()
    {
        ReportButton.SetActive(true);
        _presenter = LoseTurnPopupViewProvider.Presenter(this, _placement);
        // Tied to the life cycle, so a popup that goes away during the feedback makes no offer.
        RegisterLifeCycleSubscriptions(_presenter.OnStart());
        // The state is looked up by its full path, layer name included. The callback field is read
        // when the animation ends, not here.
        _closeStrategy = new CloseWhenOutAnimationEndsBehaviour()
            .WithAnimator(Animator)
            .WithTriggerHash(Animator.Hash(CloseTrigger))
            .WithStateHash(Animator.Hash($"Base Layer.{OutState}"))
            .WithAnimationFinishedAction(() => _onClose?.Invoke());
    }

    // The first rating of a showing stands.
    private void Rate(RiddleRate rate)
    {
        _presenter?.Rate(_riddle, rate);
        // Later taps now fall through the null check above: LIKE followed by DISLIKE sends only
        // LIKE. The next DidAppear makes a new presenter.
        _presenter = null;
    }

    /// <summary>
    /// Takes the field by reference, so each With method can store its value and return the popup
    /// in one expression.
    /// </summary>
    private LoseTurnPopupView Set<T>(ref T storage, T value)
    {
        storage = value;
        return this;
    }
}
