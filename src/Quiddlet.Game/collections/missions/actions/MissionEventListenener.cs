/*
 * Subscribes PublishMissionEvent to the application's event stream; the feature switch is read
 * once, in Initialize.
 */
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Missions.Domain;

/// <summary>Hands every application event to the missions, for the whole run.</summary>
public sealed class MissionEventListenener(PublishMissionEvent publishMissionEvent, IFeature feature) : IInitializable
{
    private IDisposable? _subscription;

    public void Initialize()
    {
        if (!feature.IsMissionsEnabled())
            return;

        // A second Initialize drops the earlier subscription first, or each event would be
        // published twice.
        CleanDisposable();
        _subscription = EventsProvider.EventObservable().Subscribe(publishMissionEvent.Execute);
    }

    public void CleanDisposable() => _subscription?.Dispose();
}
