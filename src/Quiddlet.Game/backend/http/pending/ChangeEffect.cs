namespace Zandrel.Web.Utilities;

/// <summary>What a move of <see cref="ChangeTable"/> entails, which <see cref="ChangeMachine"/> carries out in the order given.</summary>
public enum ChangeEffect
{
    /// <summary>The change holds its player's one slot: no other change of theirs is picked until it is freed.</summary>
    TakeSlot,

    /// <summary>The slot is free again, if this change held it.</summary>
    FreeSlot,

    /// <summary>A try leaves, with the time-out that <see cref="RetryPolicy"/> gives it.</summary>
    Send,

    /// <summary>Woken for its next try after the round's pause.</summary>
    PauseBeforeRetry,

    /// <summary>The round is over: the next try is the first of a new one.</summary>
    EndRound,

    /// <summary>Counted as set aside once more, and woken for a try in the background after a pause that grows each time.</summary>
    WaitInBackground,

    /// <summary>Whoever waits for the change hears the reply.</summary>
    TellCaller,

    /// <summary>Whoever waits for a change that follows from it hears the reply too.</summary>
    TellFollowers,

    /// <summary>Whoever waits for the change hears that a try of it has failed: it goes on from the record, reply or not.</summary>
    TellDelayed,

    /// <summary>Off the record: written, its caller told, and its settling raised.</summary>
    Settle,

    /// <summary>Its followers are refused with it.</summary>
    RefuseFollowers,

    /// <summary>Its followers are dropped with it.</summary>
    DropFollowers,

    /// <summary>The machine hears <see cref="ChangeSignal.Stalled"/>.</summary>
    Stall,

    /// <summary>The machine: a wake-up after a wait that grows with each outage.</summary>
    WaitForBackend,

    /// <summary>The machine: whoever waits for a change of the player hears the reply.</summary>
    TellEveryone,

    /// <summary>The machine: a start under way fails.</summary>
    FailStart,

    /// <summary>The machine: the next outage's wait begins again at its shortest.</summary>
    ForgetOutages,

    /// <summary>The machine: a start whose time ran out before the backend answered anything ends now.</summary>
    EndOverdueStart,
}
