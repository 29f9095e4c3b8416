namespace Zandrel.Web.Utilities;

/// <summary>What a move of <see cref="ChangeTable.Changes"/> entails, which <see cref="ChangeMachine"/> carries out in the order given.</summary>
public enum ChangeEffect
{
    /// <summary>The change holds its player's one slot: no other change of theirs is picked until it is freed.</summary>
    TakeSlot,

    /// <summary>The slot is free again, if this change held it.</summary>
    FreeSlot,

    /// <summary>A try leaves, with the time-out that <see cref="RetryPolicy"/> gives it.</summary>
    Send,

    /// <summary>A try of it has failed in this run: its player is told that it waits, until it is settled.</summary>
    MarkFailed,

    /// <summary>Its failures so far are forgotten: it waits on a failure again only once a later try fails.</summary>
    ForgetFailure,

    /// <summary>Woken for its next try after the round's pause.</summary>
    PauseBeforeRetry,

    /// <summary>The round is over: the next try is the first of a new one.</summary>
    EndRound,

    /// <summary>
    /// Counted as set aside once more, and woken for a try in the background after a pause that grows each time, to no more than
    /// about a minute, and never later than a wake that was due before this try.
    /// </summary>
    WaitInBackground,

    /// <summary>Its pause begins again at its shortest, and it is woken for a try within a minute.</summary>
    TrySoon,

    /// <summary>Whoever waits for the change hears the reply.</summary>
    TellCaller,

    /// <summary>Whoever waits for a change that follows from it hears the reply too.</summary>
    TellFollowers,

    /// <summary>Whoever waits for the change hears that it is delayed: it goes on from the record, reply or not.</summary>
    TellDelayed,

    /// <summary>The changes of its player after it hear <see cref="ChangeSignal.HeldUp"/>.</summary>
    HoldUpOthers,

    /// <summary>Off the list of changes, and out of the earlier record.</summary>
    Forget,

    /// <summary>Every player's changes are written again, within the bound.</summary>
    Write,

    /// <summary>Its caller is told, and its settling raised.</summary>
    Settle,

    /// <summary>Its followers may go now.</summary>
    ReleaseFollowers,

    /// <summary>Its followers are refused with it.</summary>
    RefuseFollowers,

    /// <summary>Its followers are dropped with it.</summary>
    DropFollowers,

    /// <summary>The machine hears <see cref="ModeSignal.Stalled"/>.</summary>
    Stall,

    /// <summary>The log says that it is held for an update.</summary>
    NoteHeld,

    /// <summary>The log says that it waits for its player to log in again.</summary>
    NoteWaitsForPlayer,

    /// <summary>The log says that its try goes on beside the player's other changes.</summary>
    NoteStepsAside,
}
