/*
 * Draws the row of a finished mission and starts its claim. A click locks the claim buttons and
 * plays the claim animation; the request is sent only when the animation's end calls
 * MissionView.ClaimReward.
 */
using Zandrel.Core.Missions.Domain;
using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

public sealed class CompleteMissionView() : MissionStatusView(MissionStatus.COMPLETE)
{
    public const string CompleteTrigger = "complete";
    public const string ClaimTrigger = "claim";

    public required ParameterizedLocalizedRichText Title { get; init; }

    public required MissionRewardView MissionRewardView { get; init; }

    public required Button ClaimButton { get; init; }

    /// <summary>The end of its claim animation calls <see cref="MissionView.ClaimReward"/>.</summary>
    public required Animator Animator { get; init; }

    public void DisableButton() => ClaimButton.Interactable = false;

    public void EnableButton() => ClaimButton.Interactable = true;

    protected override void Show(Mission mission, MissionView parent)
    {
        Title.RefreshByName(TextParameters(mission));
        MissionRewardView.Initialize(mission);
        ClaimButton.OnClickAsObservable().Subscribe(_ => OnClaimButtonClicked(parent)).AddTo(Subscriptions);
        // Set at each Show, so a claim that failed and brings the same mission back starts from
        // the complete state again.
        Animator.SetTrigger(CompleteTrigger);
    }

    private void OnClaimButtonClicked(MissionView parent)
    {
        // Locked before the animation starts, so no second claim can be clicked while it plays.
        // MissionView.ClaimReward unlocks the buttons.
        parent.LockMissions();
        Animator.SetTrigger(ClaimTrigger);
    }
}
