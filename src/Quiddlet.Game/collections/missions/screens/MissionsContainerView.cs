/*
 * Shows the missions as rows and lets a claim in one row lock the claim buttons of all. DidAppear
 * shows the spinner and starts a new presenter, which answers with ShowMissions or, on failure,
 * HideSpinner. OnDisabled undoes this, so each appearance starts with no rows.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.Missions.Presentation;
using Zandrel.Presentation.Screens.Missions.Providers;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

/// <summary>The missions screen. It fetches the list anew each time it opens.</summary>
public sealed class MissionsContainerView : EngineView, IMissionContainerView
{
    private const float LeaveSeconds = 0.25f;

    private readonly List<MissionView> _missionViews = [];
    private MissionContainerPresenter? _presenter;

    /// <summary>
    /// Called once per mission, so it must return a new row each time.
    /// </summary>
    public required Func<MissionView> MissionTemplate { get; init; }

    public required SceneObject MissionsContainer { get; init; }

    public required Button BackButton { get; init; }

    public required SceneObject SpinnerAnimation { get; init; }

    /// <summary>
    /// Adds to the rows already there without clearing them; OnDisabled does that.
    /// </summary>
    public void ShowMissions(IReadOnlyList<Mission> missions)
    {
        HideSpinner();
        foreach (var mission in missions)
        {
            var item = MissionTemplate().Under(MissionsContainer);
            item.Initialize(mission, this);
            _missionViews.Add(item);
        }
    }

    public void UnlockMissions() => _missionViews.ForEach(item => item.EnableClaimMissionButton());

    /// <summary>
    /// Goes to rows of any status; those that aren't complete only change a button that is hidden.
    /// </summary>
    public void LockMissions() => _missionViews.ForEach(item => item.DisableClaimMissionButton());

    public void HideSpinner() => SpinnerAnimation.SetActive(false);

    /// <summary>
    /// The device's back button takes the same way out as the one on the screen.
    /// </summary>
    protected override void OnCreated() => Object.GetOrAdd<BackBehaviour>().CloseWhenBackButton(OnBackClicked);

    protected override void DidAppear()
    {
        this.RefreshTexts();
        RegisterLifeCycleSubscriptions(BackButton.OnClickAsObservable().Subscribe(_ => OnBackClicked()));
        // Has to come before Start: with missions switched off the fetch can answer at once, and a
        // spinner shown after that would stay.
        SpinnerAnimation.SetActive(true);
        _presenter = MissionsContainerViewProvider.MissionContainerPresenter(this);
        _presenter.Start();
    }

    /// <summary>
    /// Rows left here would be doubled by the next fetch. Closing the presenter keeps a late answer
    /// from adding rows to a closed screen.
    /// </summary>
    protected override void OnDisabled()
    {
        _missionViews.ForEach(item => item.Object.Destroy());
        _missionViews.Clear();
        _presenter?.OnClose();
    }

    private void OnBackClicked()
    {
        // Without a navigator there is nothing to go back to, and the click is ignored.
        if (HasNavigator())
            GoBack(new TransitionAlpha(LeaveSeconds));
    }
}
