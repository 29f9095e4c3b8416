namespace Zandrel.Web.Utilities;

/// <summary>Where one kept change stands. See <see cref="ChangeMachine"/> for the ways from one to the next.</summary>
public enum ChangeState
{
    /// <summary>Made, and waiting for the write that puts it on record; it may not leave before.</summary>
    Unwritten,

    /// <summary>On record, and waiting for its turn: the changes before it, or its player's login.</summary>
    Kept,

    /// <summary>On record, and waiting for the change that it follows from to settle: it goes after it, or not at all.</summary>
    Following,

    /// <summary>A try is on its way, and the player's other changes wait for it.</summary>
    Sending,

    /// <summary>
    /// A try is on its way beside the player's other changes, which don't wait for it: a change set aside, or one that a start or
    /// another player's login left on its way. A reply that comes late is taken all the same.
    /// </summary>
    SendingAside,

    /// <summary>A try failed in a way that may pass, and the next one waits for its pause.</summary>
    Waiting,

    /// <summary>
    /// Its route kept failing while the backend answered, or it didn't get through in the time that a start gives: it waits for a
    /// later try in the background, or the next start.
    /// </summary>
    SetAside,

    /// <summary>
    /// It kept failing while the backend answered nothing at all since its round began: set aside like the others, it is tried
    /// again soon once the backend answers again.
    /// </summary>
    SetAsideInOutage,

    /// <summary>
    /// On record while the backend asks for a newer game: nothing goes until a backend takes this one, in this run (it answers
    /// anything in its own words without asking for an update) or with a later run or version, which reads the record.
    /// </summary>
    HeldForUpdate,

    /// <summary>The backend took it. It is off the record.</summary>
    Acknowledged,

    /// <summary>The backend refused it, or the change that it follows from. It is off the record.</summary>
    Refused,

    /// <summary>Dropped to keep the record within its bound. It is off the record.</summary>
    Dropped,
}
