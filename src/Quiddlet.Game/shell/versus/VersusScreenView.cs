/*
 * Drives a versus screen through an Animator and two profile views. The With methods fill one
 * side, raise that side's animator flag and return this view, so they can be chained before
 * StartAnimation fires the trigger. The two phase methods pass the end of a phase on to the
 * callback set for it, and do nothing when none is set.
 */
namespace Zandrel.Presentation.Transitions;

/// <summary>The simpler versus screen, which is handed its players one by one. The game shows <see cref="VersusScreenV2View"/>.</summary>
public sealed class VersusScreenView : Component
{
    private const string Player = "player";
    private const string Opponent = "opponent";

    public required Animator Animator { get; init; }
    public required VersusProfileView PlayerProfile { get; init; }
    public required VersusProfileView OpponentProfile { get; init; }

    public Action? OnFirstPhaseCompletedCallback { get; set; }

    public Action? OnSecondPhaseCompletedCallback { get; set; }

    public void Initialize()
    {
        PlayerProfile.Initialize();
        OpponentProfile.Initialize();
    }

    public VersusScreenView WithPlayer(string playerId)
    {
        PlayerProfile.Show(playerId);
        Animator.SetBool(Player, true);
        return this;
    }

    public VersusScreenView WithOpponent(Maybe<string> opponentId)
    {
        OpponentProfile.ShowOpponent(opponentId);
        Animator.SetBool(Opponent, true);
        return this;
    }

    public void StartAnimation()
    {
        Initialize();
        Animator.SetTrigger("start");
    }

    public void OnFirstPhaseCompleted() => OnFirstPhaseCompletedCallback?.Invoke();

    public void OnSecondPhaseCompleted() => OnSecondPhaseCompletedCallback?.Invoke();

    /// <summary>
    /// Lowers only the two animator flags; the profiles and the callbacks stay as they were.
    /// </summary>
    public void Reset()
    {
        Animator.SetBool(Player, false);
        Animator.SetBool(Opponent, false);
    }
}
