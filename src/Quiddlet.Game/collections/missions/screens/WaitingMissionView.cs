/*
 * Shows the time left at once and then every second, each time worked out afresh from the clock,
 * so late ticks don't add up to an error. When no whole second is left the stream completes, and
 * its completion calls SetMissionAsActive on the parent.
 */
using Zandrel.Core.Missions.Domain;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

/// <summary>Counts down to a mission's start, and then makes it active.</summary>
public sealed class WaitingMissionView() : MissionStatusView(MissionStatus.WAITING)
{
    public required Label RemainingTimeText { get; init; }

    protected override void Show(Mission mission, MissionView parent)
    {
        UpdateRemainingTime(GetRemainingTimeInSeconds(mission));
        // A mission whose start has already passed shows 00:00:00 and becomes active at the first
        // tick, a second later.
        MainThread.Interval(TimeSpan.FromSeconds(1))
            .Select(_ => GetRemainingTimeInSeconds(mission))
            .TakeWhile(seconds => seconds > 0)
            .Subscribe(UpdateRemainingTime, parent.SetMissionAsActive)
            .AddTo(Subscriptions);
    }

    /// <summary>
    /// The cast drops fractions, so 0.9 seconds left already counts as 0.
    /// </summary>
    private static long GetRemainingTimeInSeconds(Mission mission) => Math.Max(0, (long)(mission.StartTime - Clock.UtcNow).TotalSeconds);

    /// <summary>
    /// Hours don't wrap into days: 90061 seconds read 25:01:01.
    /// </summary>
    private void UpdateRemainingTime(long seconds) => RemainingTimeText.Text = $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";
}
