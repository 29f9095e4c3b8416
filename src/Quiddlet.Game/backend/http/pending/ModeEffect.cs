namespace Zandrel.Web.Utilities;

/// <summary>What a move of <see cref="ChangeTable.Modes"/> entails, which <see cref="ChangeMachine"/> carries out in the order given.</summary>
public enum ModeEffect
{
    /// <summary>A wake-up after a wait that grows with each outage.</summary>
    WaitForBackend,

    /// <summary>Whoever waits for a change of the player hears the reply.</summary>
    TellEveryone,

    /// <summary>The start hears <see cref="StartSignal.Stalled"/>.</summary>
    StallStart,

    /// <summary>The start hears <see cref="StartSignal.BackendAnswered"/>.</summary>
    TellStartAnswered,

    /// <summary>What was set aside in an outage, or held for an update, hears <see cref="ChangeSignal.BackendItselfAnswered"/>.</summary>
    EndOutage,

    /// <summary>Every change hears <see cref="ChangeSignal.GameOutdated"/>, which holds those that could go.</summary>
    HoldForUpdate,

    /// <summary>The next wait, for an outage or before asking again, begins again at its shortest.</summary>
    ForgetOutages,

    /// <summary>Where an earlier demand came from is forgotten: a new demand begins.</summary>
    ForgetWhereAsked,

    /// <summary>
    /// Where the backend asked for a newer game is noted (the scheme, host and first segment of the path of the answer's address),
    /// and the read that met the demand, if it was one, is the one to ask again with.
    /// </summary>
    NoteWhereAsked,

    /// <summary>Who listens hears that the backend asks for a newer game (the update popup), once a demand.</summary>
    TellUpdate,

    /// <summary>
    /// A wake-up after a wait that grows like a change's set aside (15 s, doubling up to 45 s, stretched by up to a fifth), to ask
    /// again where the backend asked for a newer game.
    /// </summary>
    AskAgainLater,

    /// <summary>
    /// The backend is asked again where it asked for a newer game, with the logged-in player's first change held from there, or
    /// else with the read that met the demand; and a wake-up for the next time follows.
    /// </summary>
    AskAgain,

    /// <summary>The logged-in player's first kept change, in their order, hears <see cref="ChangeSignal.Picked"/>.</summary>
    PickNext,

    /// <summary>The start hears <see cref="StartSignal.NothingLeft"/>.</summary>
    EndStartsRound,
}

/// <summary>What a move of <see cref="ChangeTable.Starts"/> entails.</summary>
public enum StartEffect
{
    /// <summary>Its round begins, and its time runs.</summary>
    BeginStart,

    /// <summary>What it didn't get through is set aside, and whoever waits for it hears how many were settled.</summary>
    EndStart,

    /// <summary>Whoever waits for it hears that the backend can't be reached.</summary>
    FailStart,
}
