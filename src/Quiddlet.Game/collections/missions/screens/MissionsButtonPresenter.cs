/*
 * Decides whether the missions button can be used and what its badge counts. Initialize switches
 * it off and fetches the missions; only a list that isn't empty switches it on. A click comes back
 * through ShowMissions, which reports the navigation and opens the screen.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Screens.Missions.Presentation;

public interface IMissionsButtonView
{
    void EnableMission();

    void DisableMission();

    void OpenMissionsView();

    void SetBadge(int completedMissions);
}

public sealed class MissionsButtonPresenter(IMissionsButtonView view, NotifyEvent notifyEvent, IFeature feature, IGetMissions getMissions)
{
    private readonly Disposer _subscriptions = new();

    public void Initialize()
    {
        view.DisableMission();
        // The button stays off when the feature is off, the list is empty or the fetch fails; a
        // failure is swallowed without a popup.
        if (feature.IsMissionsEnabled())
            getMissions.Execute().Where(missions => missions.Count > 0).CatchIgnore().Subscribe(Enable).AddTo(_subscriptions);
    }

    public void ShowMissions()
    {
        notifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("view_mission"));
        view.OpenMissionsView();
    }

    public void OnClose() => _subscriptions.Dispose();

    private void Enable(IReadOnlyList<Mission> missions)
    {
        view.EnableMission();
        // Only complete missions count: three missions with one complete give a badge of 1.
        view.SetBadge(missions.Count(mission => mission.IsComplete()));
    }
}
