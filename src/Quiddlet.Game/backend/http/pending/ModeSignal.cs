namespace Zandrel.Web.Utilities;

/// <summary>What happens to the machine that moves the kept changes (see <see cref="ChangeTable.Modes"/>).</summary>
public enum ModeSignal
{
    /// <summary>A change had no reply at any try, and nothing answered since its round began.</summary>
    Stalled,

    /// <summary>A new change, a start, or the player's "Continue" on the notice.</summary>
    WokenUp,

    /// <summary>Its wait is over: for an unreachable backend, or before it asks again where the backend asked for a newer game.</summary>
    WaitOver,

    /// <summary>The backend answered something, whichever request it was.</summary>
    BackendAnswered,

    /// <summary>The backend answered in its own words, and didn't ask for an update, whichever request it was.</summary>
    BackendItselfAnswered,

    /// <summary>The backend asks for a newer game, whichever request it was.</summary>
    UpdateAsked,

    /// <summary>The changes have moved: what may go next.</summary>
    ChangesMoved,
}

/// <summary>What happens to a start's round of the logged-in player's changes (see <see cref="ChangeTable.Starts"/>).</summary>
public enum StartSignal
{
    /// <summary>A start begins.</summary>
    Begins,

    /// <summary>Its time for the kept changes is spent.</summary>
    BudgetSpent,

    /// <summary>The backend answered something, whichever request it was.</summary>
    BackendAnswered,

    /// <summary>None of the player's changes is left for it to send.</summary>
    NothingLeft,

    /// <summary>A change had no reply at any try, and nothing answered since its round began.</summary>
    Stalled,
}
