/*
 * Binds a row to its mission, its container and a presenter, and passes on what the status looks
 * and popups report. Initialize must come first, and it runs again with the replacement after a
 * claim or discard. A claim arrives from the look's animation, a discard from the popup's answer.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Missions.Presentation;
using Zandrel.Presentation.Screens.Missions.Providers;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

/// <summary>One row of the missions screen. Of its looks, the one for the mission's status shows itself.</summary>
public sealed class MissionView : Component, IMissionView
{
    private Binding? _binding;
    private SpinnerLoadingView? _spinnerLoadingView;

    public required IReadOnlyList<MissionStatusView> MissionViews { get; init; }

    private Binding Bound => _binding ?? throw new InvalidOperationException("The row has no mission yet");

    /// <summary>
    /// Single throws unless the row has exactly one complete look.
    /// </summary>
    private CompleteMissionView Complete => MissionViews.OfType<CompleteMissionView>().Single();

    public void Initialize(Mission mission, IMissionContainerView missionContainerView)
    {
        // The old presenter's subscriptions go first, so a late answer for the previous mission
        // can't overwrite the new one.
        _binding?.Presenter.UnsubscribeObservables();
        _binding = new(mission, missionContainerView, MissionsContainerViewProvider.MissionPresenter(this, missionContainerView));
        // Each look is told, not just the fitting one, because the others have to hide themselves
        // and drop their clicks.
        MissionViews.ForEach(look => look.Initialize(mission, this));
    }

    // The rows share one spinner. A row whose change starts while another's is still under way finds it on show already,
    // and leaves it to that row to close.
    public void ShowSpinnerLoading()
    {
        if (NavigationService.IsNavigated<SpinnerLoadingView>()) return;

        _spinnerLoadingView = NavigationService.GetOrCreateInstance<SpinnerLoadingView>()
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
    }

    public void CloseSpinnerLoading()
    {
        // Null in a row that didn't open the spinner, which then closes nothing. Clearing it keeps
        // a second call from closing it again.
        _spinnerLoadingView?.Close();
        _spinnerLoadingView = null;
    }

    public void LockMissions() => Bound.Container.LockMissions();

    public void ClaimReward()
    {
        // Ends the lock that the click set. It comes before the claim, so the buttons work again
        // even if the claim fails.
        Bound.Container.UnlockMissions();
        Bound.Presenter.ClaimReward(Bound.Mission);
    }

    public void DiscardMission()
    {
        // The check is by popup type, so it covers all rows: only one discard question is open at
        // a time.
        if (NavigationService.IsActive<MissionDiscardPopupView>())
            return;

        NavigationService.GetOrCreateInstance<MissionDiscardPopupView>()
            .WithParameters(OnDiscardPopupClose, "TID_discard", "TID_mission_discard", "TID_accept", "TID_cancel")
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
    }

    public void SetMissionAsActive() => Bound.Presenter.SetMissionAsActive(Bound.Mission);

    /// <summary>
    /// Reaches the complete look whatever the row's status, so the container can lock its rows
    /// without asking which are complete.
    /// </summary>
    public void DisableClaimMissionButton() => Complete.DisableButton();

    public void EnableClaimMissionButton() => Complete.EnableButton();

    private void OnDiscardPopupClose(bool accepted)
    {
        // Cancelling leaves the row as it is.
        if (accepted)
            Bound.Presenter.DiscardMission(Bound.Mission);
    }

    private sealed record Binding(Mission Mission, IMissionContainerView Container, MissionPresenter Presenter);
}
