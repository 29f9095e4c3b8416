/*
 * Connects the opponent popup's widgets to its presenter and reports the outcome to the caller.
 * OnCreated does the wiring that lasts as long as the instance, while DidLoad makes a new
 * presenter for each showing and lets it set up the grid, search text and buttons. Clicks go to
 * the presenter, which calls back StartMatch or StartRandomMatch; both close the popup before they
 * run the caller's action.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Friends;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Popups.OpponentSelection.Presentation;
using Zandrel.Presentation.Screens.LinkFacebookView;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;

namespace Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;

/// <summary>Asks who the next match is against: anyone, a friend, or someone who is waiting for the player.</summary>
public sealed class OpponentSelectionView : EngineView, IOpponentSelectionView
{
    public const string SelectedParameter = "selected";
    public const string Placement = "opponent_selector";

    private OpponentSelectionViewPresenter? _presenter;
    /// <summary>
    /// Null while no spinner is open, which is what keeps a second one from being opened.
    /// </summary>
    private SpinnerLoadingView? _spinner;
    private Action? _onRandomOpponent;
    private Action<string, string?>? _onSelectedOpponent;

    public required OpponentSelectionGridView Grid { get; init; }
    public required Button RandomOpponentButton { get; init; }
    public required Animator RandomOpponentAnimator { get; init; }
    public required Button StartMatchButton { get; init; }
    public required Button CloseButton { get; init; }
    public required SceneObject LoadingContainer { get; init; }

    /// <summary>Shows its own placeholder while it is empty.</summary>
    public required TextField SearchField { get; init; }

    public required BindFacebookView LinkFacebook { get; init; }

    public OpponentSelectionView WithRandomOpponentAction(Action action)
    {
        _onRandomOpponent = action;
        return this;
    }

    /// <summary>The action is told the opponent's id, and the match's when it already exists.</summary>
    public OpponentSelectionView WithSelectedOpponentAction(Action<string, string?> action)
    {
        _onSelectedOpponent = action;
        return this;
    }

    /// <summary>
    /// Shows the loading spinner until the grid reports that it is ready.
    /// </summary>
    public void InitializeOpponents()
    {
        LoadingContainer.SetActive(true);
        // The cell callback reads the presenter field when a cell is picked, so it reaches the
        // presenter of the current showing.
        Grid.Initialize(
            cell => _presenter?.OnAvatarSelected(cell),
            OpponentGridTemplates.CellPath,
            () => LoadingContainer.SetActive(false),
            FriendsProvider.GetFriendUserIdProvider());
    }

    /// <summary>
    /// The presenter calls this once per showing, from OnStart. A second call in the same showing
    /// would make each click count twice.
    /// </summary>
    public void RegisterButtonEvents() => RegisterLifeCycleSubscriptions(
        RandomOpponentButton.OnClickAsObservable().Subscribe(_ => _presenter?.OnRandomButtonClicked()),
        StartMatchButton.OnClickAsObservable().Subscribe(_ => _presenter?.PlayMatch()),
        CloseButton.OnClickAsObservable().Subscribe(_ => Close()));

    public void UnselectFriend() => Grid.UnselectAvatar();

    public void SelectRandomButton() => RandomOpponentAnimator.SetBool(SelectedParameter, true);

    public void UnselectRandomButton() => RandomOpponentAnimator.SetBool(SelectedParameter, false);

    public void ResetSearchBarText() => SearchField.Text = "";

    public void OnSearchTextValueChanged(string value) => Grid.FilterFriendsByName(value);

    /// <summary>
    /// The match id is null when a new match is to be created.
    /// </summary>
    public void StartMatch(string opponentId, string? matchId)
    {
        // Closing disposes the lookup whose callback may have led here. That stops later results
        // but not the call in progress, so the action below still runs.
        Close();
        _onSelectedOpponent?.Invoke(opponentId, matchId);
    }

    public void StartRandomMatch()
    {
        Close();
        _onRandomOpponent?.Invoke();
    }

    /// <summary>
    /// These handlers are added once per instance. Added in DidLoad, they would pile up, and one
    /// keystroke would filter the grid once for every showing so far.
    /// </summary>
    protected override void OnCreated()
    {
        SearchField.Changed += OnSearchTextValueChanged;
        LinkFacebook.WithPlacement(Placement).WithOnStartAccountBindingChange(ShowSpinner).WithOnFinishAccountBindingChange(CloseSpinner);
        Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(Close);
    }

    protected override void DidLoad()
    {
        // The instance is kept between showings, and the language may have changed since the last.
        this.RefreshTexts();
        // A used presenter can't serve again: OnClose leaves it refusing further choices and its
        // lookup disposed. The field is set before OnStart, since the callbacks registered there
        // go through it.
        _presenter = OpponentSelectionViewProvider.Presenter(this);
        _presenter.OnStart();
    }

    /// <summary>
    /// Covers dismissals that don't go through Close. After Close this can be a second OnClose for
    /// the same presenter, so that method has to stay repeatable.
    /// </summary>
    protected override void WillDisappear() => _presenter?.OnClose();

    private void Close()
    {
        _presenter?.OnClose();
        DismissOverlay();
    }

    /// <summary>
    /// Opens a spinner only if none is open, so repeated start reports share one.
    /// </summary>
    private void ShowSpinner() =>
        _spinner ??= NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(Navigator, NavigationType.OVERLAY);

    /// <summary>
    /// Does nothing visible when no spinner is open. Clearing the field lets the next account
    /// change open a new one.
    /// </summary>
    private void CloseSpinner()
    {
        _spinner?.Close();
        _spinner = null;
    }
}
