/*
 * Connects the missions button to its presenter and draws the badge. Initialize makes a presenter,
 * which calls back into EnableMission, DisableMission and SetBadge; a click goes to the presenter
 * and returns as OpenMissionsView. After OnDisabled has dropped the presenter's subscriptions and
 * the clicks, Initialize has to run again to bring the button back.
 */
using System.Globalization;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.Missions.Presentation;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

/// <summary>Opens the missions, and counts those that wait to be claimed. It is hidden until there are missions to show.</summary>
public class MissionsButtonView : Component, IMissionsButtonView
{
    public const string NewMissionCompleted = "NewMissionCompleted";

    /// <summary>
    /// Disposing empties it for reuse, since EnableMission adds to it straight afterwards.
    /// </summary>
    private readonly Disposer _clicks = new();
    private MissionsButtonPresenter? _presenter;

    public required Button Button { get; init; }

    public required SceneObject Badge { get; init; }

    public required Label BadgeText { get; init; }

    /// <summary>
    /// May be null; SetBadge then sets only the count.
    /// </summary>
    public Animator? Animator { get; init; }

    public void Initialize()
    {
        // Drops a fetch still running for the earlier presenter, so that only the new one updates
        // the button.
        _presenter?.OnClose();
        _presenter = new(this, EventsProvider.NotifyEvent(), ServiceProvider.Feature(), ActionsProvider.GetMissions());
        _presenter.Initialize();
    }

    public virtual void EnableMission()
    {
        // Without this, enabling twice would open the screen and report the navigation twice for
        // one click.
        _clicks.Dispose();
        Button.OnClickAsObservable().Subscribe(_ => _presenter?.ShowMissions()).AddTo(_clicks);
        Object.SetActive(true);
    }

    public virtual void DisableMission() => Object.SetActive(false);

    public virtual void OpenMissionsView() =>
        NavigationService.GetOrCreateInstance<MissionsContainerView>().Navigate(EngineGlobalObjectsProvider.GetMainNavigator());

    public virtual void SetBadge(int completedMissions)
    {
        ShowCount(completedMissions);
        Animator?.SetBool(NewMissionCompleted, completedMissions > 0);
    }

    /// <summary>
    /// Kept apart from SetBadge so that the dashboard's button can share the count without the
    /// animator. At 0 the badge is hidden.
    /// </summary>
    protected void ShowCount(int completedMissions)
    {
        BadgeText.Text = completedMissions.ToString(CultureInfo.InvariantCulture);
        Badge.SetActive(completedMissions > 0);
    }

    protected override void OnDisabled()
    {
        _presenter?.OnClose();
        _clicks.Dispose();
        DisableMission();
    }
}
