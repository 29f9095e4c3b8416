namespace Zandrel.Web.Utilities;

/// <summary>Where the machine that moves the kept changes stands, besides each change's state (see <see cref="ChangeTable"/>).</summary>
public enum MachineMode
{
    /// <summary>Changes are picked in their order.</summary>
    Answering,

    /// <summary>Nothing answered at all: no change is picked until the next change, start or wake-up.</summary>
    Unreachable,

    /// <summary>
    /// The backend asks for a newer game: nothing is sent, and what is on record is held, until it answers anything in its own
    /// words without asking for one.
    /// </summary>
    Outdated,
}
