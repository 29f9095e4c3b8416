/*
 * Carries a snapshot of facts as plain flags and answers from them alone whether a guard holds. A
 * flag left out of a constructor call counts as false, except IsWhereUpdateAsked, which counts as
 * true; default or an argumentless new skips those defaults and leaves it false too.
 */
namespace Zandrel.Web.Utilities;

/// <summary>The state of things that <see cref="ChangeTable"/> needs besides the state and the signal.</summary>
public readonly record struct Circumstances(
    bool HasTryLeft = false,
    bool IsPlayerHere = false,
    bool DoesBackendAnswer = false,
    bool DoesBackendItselfAnswer = false,
    bool IsLeaderOnRecord = false,
    bool IsBehindAnother = false,
    bool HasAnswered = false,
    bool IsOutdated = false,
    bool IsWhereUpdateAsked = true)
{
    /// <summary>
    /// Each named guard reads one flag, and PlayerAway is the negation of PlayerHere, so exactly
    /// one of those two holds. Any guard without an arm falls through to true: a new one holds
    /// unconditionally until it gets its own arm.
    /// </summary>
    public bool Holds(ChangeGuard guard) => guard switch
    {
        ChangeGuard.PlayerHere => IsPlayerHere,
        ChangeGuard.PlayerAway => !IsPlayerHere,
        ChangeGuard.TryLeft => HasTryLeft,
        ChangeGuard.BackendAnswers => DoesBackendAnswer,
        ChangeGuard.BackendItselfAnswers => DoesBackendItselfAnswer,
        ChangeGuard.LeaderOnRecord => IsLeaderOnRecord,
        ChangeGuard.BehindAnother => IsBehindAnother,
        ChangeGuard.UpdateDue => IsOutdated,
        ChangeGuard.WhereUpdateAsked => IsWhereUpdateAsked,
        ChangeGuard.HasAnswered => HasAnswered,
        _ => true,
    };
}
