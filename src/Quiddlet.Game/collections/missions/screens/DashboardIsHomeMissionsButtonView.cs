/*
 * Replaces hiding with a button that can't be pressed, and the badge animation with two looks that
 * are swapped. The presenter's calls arrive as they do for the base class.
 */
namespace Zandrel.Presentation.Screens.Missions.EngineDelivery;

/// <summary>The dashboard's missions button, which keeps its place while it is off.</summary>
public sealed class DashboardIsHomeMissionsButtonView : MissionsButtonView
{
    public required SceneObject HasCompletedMissionsButton { get; init; }

    public required SceneObject HasNotCompletedMissionsButton { get; init; }

    public required SceneObject DefaultText { get; init; }

    public required SceneObject YieldText { get; init; }

    public override void EnableMission()
    {
        Button.Interactable = true;
        base.EnableMission();
    }

    /// <summary>
    /// The base method isn't called, because it would hide the object.
    /// </summary>
    public override void DisableMission() => Button.Interactable = false;

    /// <summary>
    /// Zero shows the plain icon and default text; 1 or more shows the claimable pair and the
    /// badge.
    /// </summary>
    public override void SetBadge(int completedMissions)
    {
        var canClaim = completedMissions > 0;
        ShowCount(completedMissions);
        HasCompletedMissionsButton.SetActive(canClaim);
        YieldText.SetActive(canClaim);
        HasNotCompletedMissionsButton.SetActive(!canClaim);
        DefaultText.SetActive(!canClaim);
    }
}
