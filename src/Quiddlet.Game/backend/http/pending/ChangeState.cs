namespace Zandrel.Web.Utilities;

/// <summary>Where one kept change stands. See <see cref="ChangeMachine"/> for the ways from one to the next.</summary>
public enum ChangeState
{
    /// <summary>Made, and waiting for the write that puts it on record; it may not leave before.</summary>
    Unwritten,

    /// <summary>On record, and waiting for its turn: the changes before it, its leader, or its player's login.</summary>
    Kept,

    /// <summary>A try is on its way.</summary>
    Sending,

    /// <summary>A try failed in a way that may pass, and the next one waits for its pause.</summary>
    Waiting,

    /// <summary>It kept failing, or didn't get through in the time that a start gives: it waits for a later try in the background, or the next start.</summary>
    SetAside,

    /// <summary>The backend took it. It is off the record.</summary>
    Acknowledged,

    /// <summary>The backend refused it, or the change that it follows from. It is off the record.</summary>
    Refused,

    /// <summary>Dropped to keep the record within its bound. It is off the record.</summary>
    Dropped,
}

/// <summary>What happens to a kept change.</summary>
public enum ChangeSignal
{
    /// <summary>The write that holds it is done, or has failed: it may leave either way.</summary>
    Written,

    /// <summary>It is next in its player's order, and goes.</summary>
    Picked,

    /// <summary>The backend took it.</summary>
    Acknowledged,

    /// <summary>The backend refused it for good.</summary>
    Refused,

    /// <summary>The backend answered, but didn't take it: a 5xx, a 401.</summary>
    Failed,

    /// <summary>No reply, a time-out, or a reply that isn't the backend's.</summary>
    Unanswered,

    /// <summary>Its pause is over.</summary>
    PauseOver,

    /// <summary>The time for its next try in the background has come.</summary>
    Due,

    /// <summary>A start begins: what was set aside is tried again.</summary>
    StartBegins,

    /// <summary>The start has spent its time on the kept changes: what hasn't gone is left for the background.</summary>
    StartEnds,

    /// <summary>The change that it follows from was refused.</summary>
    LeaderRefused,

    /// <summary>The record is over its bound, and the change's player goes first.</summary>
    Evicted,
}

/// <summary>A kept change that has left the record, and how.</summary>
/// <param name="WasAwaited">Whether a caller of this run still waited for its reply, and so took it as usual.</param>
/// <param name="IsStarting">Whether it was settled in a start, whose reads come after it.</param>
public sealed record SettledChange(PendingChange Change, ChangeState State, bool WasAwaited, bool IsStarting);
