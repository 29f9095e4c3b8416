/*
 * Runs the changes to one row's mission: claim, discard and activation. Each ends in
 * view.Initialize, which in MissionView disposes this presenter's subscriptions and binds the row
 * to a new presenter.
 */
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Navigators;

namespace Zandrel.Presentation.Screens.Missions.Presentation;

public interface IMissionView
{
    void Initialize(Mission mission, IMissionContainerView missionContainerView);

    void ShowSpinnerLoading();

    void CloseSpinnerLoading();
}

public sealed class MissionPresenter(
    IMissionView view,
    IClaimMissionReward claimMissionReward,
    IMissionsRepository repository,
    IDiscardMission discardMission,
    IMissionContainerView container,
    IErrorPopupProvider errorPopups)
{
    private readonly Disposer _subscriptions = new();

    /// <summary>
    /// Execute runs before Replace is entered, so a MissionValidationException reaches the caller
    /// before any spinner is shown.
    /// </summary>
    public void ClaimReward(Mission mission) => Replace(mission, claimMissionReward.Execute(mission), "ClaimMissionReward");

    public void DiscardMission(Mission mission) => Replace(mission, discardMission.Execute(mission), "DiscardMission");

    /// <summary>
    /// Changes the mission in memory and in the repository, without a request to the backend.
    /// </summary>
    public void SetMissionAsActive(Mission mission)
    {
        mission.SetAsActive();
        repository.Put(mission);
        view.Initialize(mission, container);
    }

    public void UnsubscribeObservables() => _subscriptions.Dispose();

    private void Replace(Mission mission, IObservable<Mission> replacement, string placement)
    {
        view.ShowSpinnerLoading();
        replacement.Subscribe(Show, ShowError).AddTo(_subscriptions);

        void Show(Mission shown)
        {
            view.CloseSpinnerLoading();
            view.Initialize(shown, container);
        }

        void ShowError(Exception error)
        {
            // Shows the old mission again, which closes the spinner and gives the row back its
            // look and clicks, so the player can retry.
            Show(mission);
            errorPopups.OpenGenericInAppErrorPopUp(error, placement);
        }
    }
}
