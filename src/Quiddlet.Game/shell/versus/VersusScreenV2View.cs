using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Presentation.Transitions;

/// <summary>
/// Covers the screen while a match opens, in two phases: the opponent's card while the match is on its way, then both
/// cards once it is known. The animator calls back at the end of each.
/// </summary>
public sealed class VersusScreenV2View : Component
{
    public const string IsNewGame = "isNewGame";
    public const string HasOpponent = "hasOpponent";
    public const string Started = "startAnimation";
    public const string MatchReceived = "matchReceived";

    private bool _secondPhaseCompleted;
    private bool _matchReceived;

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

    public void StartAnimation(bool isNewGame, Maybe<string> opponentId)
    {
        _secondPhaseCompleted = _matchReceived = false;
        EngineGlobalObjectsProvider.GetBannerView()?.HideBanner();
        Initialize();
        OpponentProfile.ShowOpponent(opponentId);

        Object.SetActive(true);
        Animator.SetBool(IsNewGame, isNewGame);
        Animator.SetBool(HasOpponent, opponentId.HasValue);
        Animator.SetBool(Started, true);
        Animator.SetBool(MatchReceived, false);
    }

    public VersusScreenV2View WithMatch(Match match)
    {
        PlayerProfile.Show(match.YourId);
        OpponentProfile.ShowOpponent(match.OpponentId);
        _matchReceived = true;
        Animator.SetBool(HasOpponent, match.OpponentId.HasValue);
        Animator.SetBool(MatchReceived, true);
        return this;
    }

    public void OnFirstPhaseCompleted()
    {
        Animator.SetBool(Started, false);
        OnFirstPhaseCompletedCallback?.Invoke();
    }

    public void OnSecondPhaseCompleted()
    {
        _secondPhaseCompleted = true;
        InvokeOnSecondPhaseCompleted();
    }

    /// <summary>The second phase ends with whichever comes last: the end of its animation, or the match.</summary>
    public void InvokeOnSecondPhaseCompleted()
    {
        if (_secondPhaseCompleted && _matchReceived)
            OnSecondPhaseCompletedCallback?.Invoke();
    }

    public void Reset() => Object.SetActive(false);
}
