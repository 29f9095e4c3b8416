/*
 * Draws the row of a mission in progress: its texts, progress, reward and tier, with a discard
 * button and a tooltip. MissionStatusView clears the old subscriptions and switches the object on
 * before it calls Show, so Show can add its clicks afresh each time.
 */
using System.Globalization;
using Zandrel.Core.Missions.Domain;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

public sealed class ActiveMissionView() : MissionStatusView(MissionStatus.ACTIVE)
{
    private static readonly TimeSpan TooltipTime = TimeSpan.FromSeconds(5);

    public required ParameterizedLocalizedRichText Title { get; init; }

    public required ParameterizedLocalizedRichText Description { get; init; }

    public required SceneObject GoldContainer { get; init; }

    public required SceneObject SilverContainer { get; init; }

    public required SceneObject BronzeContainer { get; init; }

    public required Slider ProgressBar { get; init; }

    public required Label ProgressText { get; init; }

    public required MissionRewardView MissionRewardView { get; init; }

    public required Button DiscardButton { get; init; }

    public required Button TooltipButton { get; init; }

    /// <summary>A click or Escape closes it.</summary>
    public required Button Tooltip { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>
    /// The animator's trigger names must be the tier names in lower case, so GOLD fires "gold".
    /// </summary>
    public static string TriggerOf(MissionTier tier) => tier.ToString().ToLowerInvariant();

    protected override void Show(Mission mission, MissionView parent)
    {
        SetLocalizedTexts(mission);
        ShowProgress(mission.Progress, mission.Goal.Target);
        MissionRewardView.Initialize(mission);
        ShowTier(mission);

        DiscardButton.SetActive(mission.IsDiscardable);
        // This only asks the row to open its popup; the discard follows when the player accepts
        // there.
        DiscardButton.OnClickAsObservable().Subscribe(_ => parent.DiscardMission()).AddTo(Subscriptions);

        // The tooltip may still be open from the row's previous mission, and the timer that would
        // have closed it went with the old subscriptions.
        Tooltip.SetActive(false);
        // Throttle waits for a pause, so each further click starts the five seconds again: clicks
        // at 0 and 3 seconds close the tooltip at 8.
        TooltipButton.OnClickAsObservable()
            .Do(_ => Tooltip.SetActive(true))
            .Throttle(TooltipTime)
            .Subscribe(_ => Tooltip.SetActive(false))
            .AddTo(Subscriptions);
        Tooltip.OnClickAsObservable().Subscribe(_ => Tooltip.SetActive(false)).AddTo(Subscriptions);
    }

    private void SetLocalizedTexts(Mission mission)
    {
        Title.RefreshByName(TextParameters(mission));
        Description.RefreshByName(TextParameters(mission));
        var label = Description.TextComponent;
        // The target isn't among the named parameters, so it is put in by hand, after the refresh
        // has set the text. With a target of 10, "Win @%1" reads "Win 10".
        label.Text = label.Text.Replace("@%1", mission.Goal.Target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void ShowProgress(int progress, int target)
    {
        // With a target of 1 a bar could only be empty or full, so the bar and its text are
        // hidden. They are switched back on for other targets, since the row is reused.
        ProgressBar.SetActive(target != 1);
        ProgressText.SetActive(target != 1);
        (ProgressBar.MinValue, ProgressBar.MaxValue, ProgressBar.Value) = (0, target, progress);
        ProgressText.Text = $"{progress}/{target}";
    }

    private void ShowTier(Mission mission)
    {
        // A mission has one tier, so one container is switched on and the other two off.
        GoldContainer.SetActive(mission.IsGold());
        SilverContainer.SetActive(mission.IsSilver());
        BronzeContainer.SetActive(mission.IsBronze());
        Animator.SetTrigger(TriggerOf(mission.Tier));
    }
}
