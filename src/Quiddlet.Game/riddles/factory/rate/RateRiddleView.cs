/*
 * Shows riddles as cards and passes the player's verdicts to RateRiddleViewPresenter, which can
 * fill the stack through AddRiddle. Cards get their callbacks when they are added; the like and
 * dislike buttons only force a swipe, so in this class a rating reaches the presenter through
 * OnSwipe alone. DidLoad connects the buttons, DidAppear starts the presenter, and DidUnload ends
 * both through the same holder.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>Other players' riddles as a stack of cards, to be swiped right for a like and left for a dislike.</summary>
public sealed class RateRiddleView : EngineView, IRateRiddleView
{
    private readonly Disposer _subscriptions = new();
    private readonly RateRiddleViewPresenter _presenter;
    private SpinnerLoadingView? _spinner;

    public RateRiddleView() => _presenter = RateRiddleViewProvider.Presenter(this);

    public required RiddleCards Cards { get; init; }

    public required Button LikeButton { get; init; }

    public required Button DislikeButton { get; init; }

    public required Button BackButton { get; init; }

    public required CanvasGroup RatingContainer { get; init; }

    /// <summary>
    /// The callbacks stand for swipe, peek, end of peek and report, in that order.
    /// </summary>
    public void AddRiddle(Riddle riddle) =>
        Cards.AddRiddle(riddle, new(OnSwipe, _presenter.OnShowSolutionHolded, _presenter.OnShowSolutionUnholded, OpenReportPopup));

    public void AddNoMoreRiddlesCard() => Cards.AddNoMoreRiddlesCard();

    /// <summary>
    /// Without a current card there is nothing to uncover, and the call does nothing.
    /// </summary>
    public void ShowSolution() => Cards.CurrentCard?.Clue.ShowSolutionAnimated();

    public void HideSolution() => Cards.CurrentCard?.Clue.HideSolutionAnimated();

    /// <summary>
    /// Blocks the buttons and the group around them; nothing in this class turns them on again.
    /// </summary>
    public void DeactivateRating() => LikeButton.Interactable = DislikeButton.Interactable = RatingContainer.Interactable = false;

    public void ShowLoading() => _spinner = NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(Navigator, NavigationType.OVERLAY);

    public void HideLoading() => _spinner?.Close();

    protected override void DidLoad()
    {
        LikeButton.OnClickAsObservable().Subscribe(_ => Cards.ForceSwipeTo(SwipeDirection.Right)).AddTo(_subscriptions);
        DislikeButton.OnClickAsObservable().Subscribe(_ => Cards.ForceSwipeTo(SwipeDirection.Left)).AddTo(_subscriptions);
        BackButton.OnClickAsObservable().Subscribe(_ => GoBack()).AddTo(_subscriptions);
    }

    /// <summary>
    /// What OnStart returns is kept with the click subscriptions, so unloading the screen ends it
    /// too.
    /// </summary>
    protected override void DidAppear() => _presenter.OnStart().AddTo(_subscriptions);

    protected override void DidUnload() => _subscriptions.Dispose();

    /// <summary>
    /// Any direction other than right counts as a dislike.
    /// </summary>
    private void OnSwipe(string riddleId, SwipeDirection direction)
    {
        if (direction == SwipeDirection.Right)
            _presenter.OnLike(riddleId);
        else
            _presenter.OnDislike(riddleId);
    }

    private void OpenReportPopup(string riddleId) => NavigationService.GetOrCreateInstance<ReportOptionsPopupView>()
        .WithRiddleId(riddleId)
        .WithFrom(Maybe.Some(ReportSourceEnum.factory))
        .WithCallback(OnReported)
        .Navigate(Navigator, NavigationType.OVERLAY, destroyOnUnload: true);

    /// <summary>
    /// Runs as the report popup's callback and takes the current card off the stack, with no like
    /// or dislike sent from here.
    /// </summary>
    private void OnReported()
    {
        _presenter.OnReport();
        Cards.RemoveCurrentRiddle();
    }
}
