namespace Zandrel.Web.Utilities;

/// <summary>The state of things that <see cref="ChangeTable"/> needs besides the state and the signal.</summary>
public readonly record struct Circumstances(
    bool HasTryLeft = false,
    bool IsPlayerHere = false,
    bool DoesBackendAnswer = false,
    bool DoesBackendItselfAnswer = false,
    bool IsLeaderOnRecord = false,
    bool IsBehindFailure = false,
    bool HasAnswered = false)
{
    public bool Holds(ChangeGuard guard) => guard switch
    {
        ChangeGuard.PlayerHere => IsPlayerHere,
        ChangeGuard.PlayerAway => !IsPlayerHere,
        ChangeGuard.TryLeft => HasTryLeft,
        ChangeGuard.BackendAnswers => DoesBackendAnswer,
        ChangeGuard.BackendItselfAnswers => DoesBackendItselfAnswer,
        ChangeGuard.LeaderOnRecord => IsLeaderOnRecord,
        ChangeGuard.BehindFailure => IsBehindFailure,
        ChangeGuard.HasAnswered => HasAnswered,
        _ => true,
    };
}
