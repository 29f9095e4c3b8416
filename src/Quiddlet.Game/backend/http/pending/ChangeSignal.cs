namespace Zandrel.Web.Utilities;

/// <summary>What happens to a kept change (see <see cref="ChangeTable.Changes"/>).</summary>
public enum ChangeSignal
{
    /// <summary>The write that holds it is done, or has failed: it may leave either way.</summary>
    Written,

    /// <summary>It is next in its player's order, and goes.</summary>
    Picked,

    /// <summary>The backend took it.</summary>
    Acknowledged,

    /// <summary>The backend refused it for good, with its own error.</summary>
    Refused,

    /// <summary>A reply came that may pass: a 5xx, a 401, a 408 or a 429, a 4xx that isn't the backend's, or a try that threw.</summary>
    Failed,

    /// <summary>
    /// The backend asks for a newer game (its error names the version that it requires): it took nothing, and refuses nothing for
    /// good.
    /// </summary>
    UpdateAsked,

    /// <summary>
    /// To the changes that could go (kept, waiting for their next try, or set aside): the backend asks for a newer game, whichever
    /// request it was. A change on its way hears its own reply instead.
    /// </summary>
    GameOutdated,

    /// <summary>No reply, a time-out, a reply that isn't the backend's, or a proxy's page for a backend it can't reach.</summary>
    Unanswered,

    /// <summary>Its pause is over.</summary>
    PauseOver,

    /// <summary>The time for its next try in the background has come.</summary>
    Due,

    /// <summary>
    /// The player asked to try again (the notice's button): what has failed goes at once, and counts as failed again only once this
    /// try fails, so that the player is told again.
    /// </summary>
    AskedAgain,

    /// <summary>To a change held for an update: the machine asks the backend with it whether it takes this game now.</summary>
    AskedWhetherTaken,

    /// <summary>The change before it in its player's order has failed and waits for its next try.</summary>
    HeldUp,

    /// <summary>A start begins: what waits is tried again.</summary>
    StartBegins,

    /// <summary>The start has spent its time on the kept changes: what hasn't gone is left for the background.</summary>
    StartEnds,

    /// <summary>Another player has logged in: the change's own player is away.</summary>
    PlayerLeft,

    /// <summary>The change that it follows from was acknowledged.</summary>
    LeaderAcknowledged,

    /// <summary>The change that it follows from was refused.</summary>
    LeaderRefused,

    /// <summary>The record is over its bound, and the change's group goes; or the change that it follows from was dropped.</summary>
    Evicted,





    /// <summary>
    /// To what was set aside in an outage and what was held for an update: the backend answered in its own words, and didn't ask
    /// for an update, whichever request it was.
    /// </summary>
    BackendItselfAnswered,


}
