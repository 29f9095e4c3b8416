/*
 * Makes the missions screen, its discard popup and their presenters. Views come from
 * ViewSettingsProvider under a name; presenters are built here from actions, the repository and
 * the error popup provider. A presenter method returns a new instance on each call, so a caller
 * that must dispose or reuse one has to keep it.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Zandrel.Presentation.Screens.Missions.Presentation;

namespace Zandrel.Presentation.Screens.Missions.Providers;

public static class MissionsContainerViewProvider
{
    public static MissionsContainerView View() => ViewSettingsProvider.Screen<MissionsContainerView>("MissionsContainerView");

    public static MissionDiscardPopupView DiscardMissionPopupView() => ViewSettingsProvider.Popup<MissionDiscardPopupView>("MissionDiscardPopup");

    public static MissionContainerPresenter MissionContainerPresenter(IMissionContainerView view) =>
        new(view, ActionsProvider.GetMissions(), ServiceProvider.ErrorPopupProvider());

    /// <summary>
    /// A row's presenter gets both its own row view and the screen around it.
    /// </summary>
    public static MissionPresenter MissionPresenter(IMissionView view, IMissionContainerView missionContainerView) => new(
        view,
        ActionsProvider.ClaimMissionReward(),
        ServiceProvider.MissionsRepository(),
        ActionsProvider.DiscardMission(),
        missionContainerView,
        ServiceProvider.ErrorPopupProvider());
}
