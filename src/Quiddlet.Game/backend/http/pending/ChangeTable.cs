using static Zandrel.Web.Utilities.ChangeEffect;
using static Zandrel.Web.Utilities.ChangeGuard;
using static Zandrel.Web.Utilities.ChangeSignal;
using static Zandrel.Web.Utilities.ChangeState;
using static Zandrel.Web.Utilities.MachineMode;

namespace Zandrel.Web.Utilities;

/// <summary>
/// Every way that a kept change can take, and every way of the machine that moves them, as data: the first row that matches a
/// state, a signal and the circumstances gives the next state and what to do. A pair with no row means nothing there.
/// </summary>
public static class ChangeTable
{
    public static IReadOnlyList<ChangeRow> Rows { get; } =
    [
        Row(Unwritten, Written, Always, Kept),
        Row(Kept, Picked, Always, Sending, TakeSlot, Send),

        Row(Sending, ChangeSignal.Acknowledged, Always, ChangeState.Acknowledged, FreeSlot, Settle),
        Row(Sending, ChangeSignal.Refused, Always, ChangeState.Refused, FreeSlot, RefuseFollowers, Settle),

        // Another player logged in meanwhile: the change waits on record for its own.
        .. Each(Sending, [Failed, Unanswered], PlayerAway, Kept, FreeSlot, EndRound, TellCaller),
        .. Each(Sending, [Failed, Unanswered], TryLeft, Waiting, PauseBeforeRetry, TellDelayed),
        Row(Sending, Failed, Always, SetAside, FreeSlot, EndRound, WaitInBackground, TellCaller, TellFollowers),

        // Only this route fails while the backend answers the others: the change steps aside for them.
        Row(Sending, Unanswered, BackendAnswers, SetAside, FreeSlot, EndRound, WaitInBackground, TellCaller, TellFollowers),

        // Nothing answers at all: everything waits.
        Row(Sending, Unanswered, Always, Kept, FreeSlot, EndRound, Stall),

        // What a start or a login leaves on its way goes on beside the others, and its reply is taken when it comes.
        .. Each(Sending, [StartEnds, PlayerLeft], Always, SendingAside, FreeSlot),

        Row(SendingAside, ChangeSignal.Acknowledged, Always, ChangeState.Acknowledged, Settle),
        Row(SendingAside, ChangeSignal.Refused, Always, ChangeState.Refused, RefuseFollowers, Settle),
        .. Each(SendingAside, [Failed, Unanswered], PlayerAway, Kept, EndRound, TellCaller),
        .. Each(SendingAside, [Failed, Unanswered], Always, SetAside, EndRound, WaitInBackground, TellCaller, TellFollowers),

        Row(Waiting, PauseOver, PlayerHere, Sending, Send),
        .. Each(Waiting, [PauseOver, PlayerLeft], Always, Kept, FreeSlot, EndRound),

        // A start is a new chance for what waits for its next try too: it doesn't sit out its pause.
        Row(Waiting, StartBegins, Always, Kept, FreeSlot, EndRound),

        // A change set aside steps aside for the others: it has its try beside them, at a start too.
        // Another player's waits for that player's next start.
        .. Each(SetAside, [StartBegins, Due], PlayerHere, SendingAside, Send),
        .. Each([Kept, Waiting], StartEnds, Always, SetAside, FreeSlot, EndRound, WaitInBackground),

        .. Each([Unwritten, Kept, Waiting, SetAside], LeaderRefused, Always, ChangeState.Refused, FreeSlot, RefuseFollowers, Settle),
        .. Each([Unwritten, Kept, SetAside], Evicted, Always, Dropped, DropFollowers, Settle),

        // The machine: a backend that answers nothing makes every change wait, and is tried again with the next change, the next
        // start, the player's "Continue", or after a wait that grows with each outage.
        Row(Answering, Stalled, Always, Unreachable, WaitForBackend, TellEveryone, FailStart),
        .. Each(Unreachable, [WokenUp, WaitOver], Always, Answering),
        Row(Answering, BackendAnswered, Always, Answering, ForgetOutages, EndOverdueStart),
        Row(Unreachable, BackendAnswered, Always, Unreachable, ForgetOutages, EndOverdueStart),
    ];

    /// <summary>The move from <paramref name="from"/> on <paramref name="on"/>, or null where the signal means nothing there.</summary>
    public static ChangeRow? Next(Enum from, ChangeSignal on, Circumstances at) =>
        Rows.FirstOrDefault(row => row.From.Equals(from) && row.On == on && at.Holds(row.When));

    private static ChangeRow Row(Enum from, ChangeSignal on, ChangeGuard when, Enum to, params ChangeEffect[] effects) => new(from, on, when, to, effects);

    private static IEnumerable<ChangeRow> Each(Enum from, ChangeSignal[] ons, ChangeGuard when, Enum to, params ChangeEffect[] effects) =>
        ons.Select(on => Row(from, on, when, to, effects));

    private static IEnumerable<ChangeRow> Each(ChangeState[] froms, ChangeSignal on, ChangeGuard when, Enum to, params ChangeEffect[] effects) =>
        froms.Select(from => Row(from, on, when, to, effects));
}
