namespace Zandrel.Web.Utilities;

/// <summary>Where a start's round of the logged-in player's changes stands (see <see cref="ChangeTable"/> and <see cref="StartRound"/>).</summary>
public enum StartMode
{
    /// <summary>No start waits for the kept changes.</summary>
    NoStart,

    /// <summary>A start waits for the kept changes, within its time.</summary>
    StartUnderWay,

    /// <summary>The start's time ran out before the backend had answered anything: it ends at the backend's first answer.</summary>
    StartOverdue,
}
