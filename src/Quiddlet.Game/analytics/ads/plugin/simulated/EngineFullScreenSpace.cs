/*
 * Simulates an interstitial or a rewarded video with a view that the player can close or skip.
 * Each loaded ad can be shown once, and the player's choice decides the events that follow.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Brimlo.Scripts.View;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Engine;

public sealed class EngineFullScreenSpace(AdSpaceConfig config, AdTracker tracker) : EngineSpace(config, tracker)
{
    private static readonly TimeSpan CancelTime = TimeSpan.FromSeconds(2);

    public override void Show(AdTrackingPropertiesSupplier? supplier)
    {
        LogProperties(supplier);
        if (!HasAd)
            return;

        // Uses up the ad, so another Show does nothing until a new load finishes.
        HasAd = false;
        var view = EngineFullScreenView.Instantiate(Type);
        Emit(AdSpaceEventType.Show);
        Emit(AdSpaceEventType.Impression);
        view.OnClick().Subscribe(_ => Emit(AdSpaceEventType.Click));

        // Both buttons can still be reached while the view fades, so only the first click counts.
        view.OnClose().Select(_ => true).Merge(view.OnSkip().Select(_ => false)).Take(1).Subscribe(End);
        view.Show();
    }

    /// <summary>
    /// Closing gives Closed and Completed at once. Skipping gives Closed, then Canceled two seconds
    /// later, a gap in which the service's loader is visible.
    /// </summary>
    private void End(bool completed)
    {
        Emit(AdSpaceEventType.Closed);
        if (completed)
            Emit(AdSpaceEventType.Completed);
        else
            MainThread.Timer(CancelTime).Subscribe(_ => Emit(AdSpaceEventType.Canceled));
    }
}
