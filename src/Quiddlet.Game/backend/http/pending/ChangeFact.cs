namespace Zandrel.Web.Utilities;

/// <summary>What the guards of a kept change's rows read (see <see cref="ChangeTable.Changes"/>), besides its state and signal.</summary>
public enum ChangeFact
{
    /// <summary>The change's player is the one logged in.</summary>
    PlayerHere,

    /// <summary>The round has a try left (see <see cref="RetryPolicy.HasTryLeft"/>).</summary>
    TryLeft,

    /// <summary>The backend answered something since the change's round began.</summary>
    BackendAnswers,

    /// <summary>
    /// The backend itself answered something, in its own words (see <see cref="Replies.IsTheBackendsOwn"/>), since the change's round
    /// began or shortly before (<see cref="RetryPolicy.AfterOutage"/>): the change's route fails, not the way to the backend. So a
    /// change tried again after an outage whose route still fails keeps a pause that grows.
    /// </summary>
    BackendItselfAnswers,

    /// <summary>The change that it follows from is on record and unsettled.</summary>
    LeaderOnRecord,

    /// <summary>
    /// Another change of its player holds the slot, on its way or waiting for its next try: this one can't leave before that one's
    /// try is over, however long it hangs.
    /// </summary>
    BehindAnother,

    /// <summary>The backend asks for a newer game: the machine is <see cref="MachineMode.Outdated"/>.</summary>
    UpdateDue,
}

/// <summary>What the guards of the machine's rows read (see <see cref="ChangeTable.Modes"/>).</summary>
public enum ModeFact
{
    /// <summary>No change of the logged-in player holds the slot.</summary>
    SlotFree,

    /// <summary>The logged-in player has a change kept on record, waiting for its turn to go.</summary>
    NextKept,

    /// <summary>A change of the logged-in player waits for the write that puts it on record.</summary>
    SomeUnwritten,

    /// <summary>
    /// The answer came from where the backend asked for a newer game (the same scheme, host and first segment of the path), or
    /// either place is unknown: the routes that never ask (the platform's, beside the game's) answer all along, and say nothing of
    /// whether the game's take this version now.
    /// </summary>
    WhereUpdateAsked,
}

/// <summary>What the guards of a start's rows read (see <see cref="ChangeTable.Starts"/>).</summary>
public enum StartFact
{
    /// <summary>The backend has answered something in this run.</summary>
    HasAnswered,
}
