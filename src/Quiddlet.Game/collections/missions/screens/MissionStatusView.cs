using Zandrel.Core.Missions.Domain;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

/// <summary>The look of a mission's row for one status.</summary>
public abstract class MissionStatusView(MissionStatus status) : Component
{
    /// <summary>They last until the row is given its next mission.</summary>
    protected Disposer Subscriptions { get; } = new();

    public void Initialize(Mission mission, MissionView parent)
    {
        Subscriptions.Dispose();

        // Also when the next mission has the same status, so that the look makes its entrance again.
        Object.SetActive(false);
        if (mission.Status != status)
            return;

        Object.SetActive(true);
        Show(mission, parent);
    }

    protected static Map<string, object> TextParameters(Mission mission) =>
        new DictionaryMap<string, object>(new Dictionary<string, object> { ["missionId"] = mission.MissionId });

    protected abstract void Show(Mission mission, MissionView parent);

    protected override void OnDestroyed() => Subscriptions.Dispose();
}
