namespace Zandrel.Web.Utilities;

/// <summary>The state of things that <see cref="ChangeTable"/> needs besides the state and the signal.</summary>
public readonly record struct Circumstances(bool HasTryLeft, bool IsPlayerHere, bool DoesBackendAnswer)
{
    public bool Holds(ChangeGuard guard) => guard switch
    {
        ChangeGuard.PlayerHere => IsPlayerHere,
        ChangeGuard.PlayerAway => !IsPlayerHere,
        ChangeGuard.TryLeft => HasTryLeft,
        ChangeGuard.BackendAnswers => DoesBackendAnswer,
        _ => true,
    };
}
