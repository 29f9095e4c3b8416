using static Zandrel.Web.Utilities.ChangeEffect;
using static Zandrel.Web.Utilities.ChangeGuard;
using static Zandrel.Web.Utilities.ChangeSignal;
using static Zandrel.Web.Utilities.ChangeState;
using static Zandrel.Web.Utilities.MachineMode;
using static Zandrel.Web.Utilities.StartMode;

namespace Zandrel.Web.Utilities;

/// <summary>
/// Every way that a kept change can take, every way of the machine that moves them, and every way of a start's round, as data:
/// the first row that matches a state, a signal and the circumstances gives the next state and what to do. A pair with no row
/// means nothing there.
/// </summary>
public static class ChangeTable
{
    private static readonly ChangeEffect[] OffTheRecord = [Forget, Write, Settle];
    private static readonly ChangeEffect[] Aside = [MarkFailed, FreeSlot, EndRound, WaitInBackground, TellCaller, TellFollowers];
    private static readonly ChangeEffect[] Held = [FreeSlot, EndRound, TellCaller, TellFollowers, TellDelayed];

    public static IReadOnlyList<ChangeRow> Rows { get; } =
    [
        // A follower waits for its leader to settle: it goes after it, or with it.
        Row(Unwritten, Written, LeaderOnRecord, Following),

        // What is made while the backend asks for a newer game is held with the rest: whoever waits for it goes on from the record.
        Row(Unwritten, Written, UpdateDue, HeldForUpdate, TellDelayed),

        // A change kept behind another's try is delayed from the start, whatever that try does: it goes on from the record.
        Row(Unwritten, Written, BehindAnother, Kept, TellDelayed),
        Row(Unwritten, Written, Always, Kept),
        Row(Following, LeaderAcknowledged, UpdateDue, HeldForUpdate),
        Row(Following, LeaderAcknowledged, Always, Kept),
        Row(Kept, Picked, Always, Sending, TakeSlot, Send),
        Row(Kept, HeldUp, Always, Kept, TellDelayed),

        Row(Sending, ChangeSignal.Acknowledged, Always, ChangeState.Acknowledged, [FreeSlot, ReleaseFollowers, .. OffTheRecord]),
        Row(Sending, ChangeSignal.Refused, Always, ChangeState.Refused, [FreeSlot, RefuseFollowers, .. OffTheRecord]),

        // The backend asks for a newer game: it took nothing and refuses nothing. What is on record stays there, and nothing goes
        // until a backend takes this game, in this run or a later one; what was on its way and fails meanwhile is held with it.
        Row(Sending, UpdateAsked, Always, HeldForUpdate, Held),
        .. Each(Sending, [Failed, Unanswered], UpdateDue, HeldForUpdate, Held),
        Row(SendingAside, UpdateAsked, Always, HeldForUpdate, EndRound, TellCaller, TellFollowers, TellDelayed),
        .. Each(SendingAside, [Failed, Unanswered], UpdateDue, HeldForUpdate, EndRound, TellCaller, TellFollowers, TellDelayed),
        Row(Kept, GameOutdated, Always, HeldForUpdate, TellDelayed),
        Row(Waiting, GameOutdated, Always, HeldForUpdate, FreeSlot, EndRound, TellDelayed),
        .. Each([SetAside, SetAsideInOutage], [GameOutdated], Always, HeldForUpdate),
        Row(HeldForUpdate, BackendItselfAnswered, Always, Kept),

        // The machine asks again whether the backend takes this game with the player's first change held from where it asked: its
        // try goes beside the others, and a demand again holds it as before.
        Row(HeldForUpdate, AskedWhetherTaken, PlayerHere, SendingAside, Send),
        Row(HeldForUpdate, AskedWhetherTaken, Always, HeldForUpdate),

        // Another player logged in meanwhile: the change waits on record for its own.
        .. Each(Sending, [Failed, Unanswered], PlayerAway, Kept, MarkFailed, FreeSlot, EndRound, TellCaller),
        .. Each(Sending, [Failed, Unanswered], TryLeft, Waiting, MarkFailed, PauseBeforeRetry, TellDelayed, HoldUpOthers),

        // Only this route fails while the backend answers the others: the change steps aside for them, for a pause that grows.
        .. Each(Sending, [Failed, Unanswered], BackendItselfAnswers, SetAside, Aside),

        // Only proxies' pages and failures answer: the change steps aside until the backend answers again.
        Row(Sending, Failed, Always, SetAsideInOutage, Aside),
        Row(Sending, Unanswered, BackendAnswers, SetAsideInOutage, Aside),

        // Nothing answers at all: everything waits.
        Row(Sending, Unanswered, Always, Kept, MarkFailed, FreeSlot, EndRound, Stall),

        // What a start or a login leaves on its way goes on beside the others, and its reply is taken when it comes.
        .. Each(Sending, [StartEnds, PlayerLeft], Always, SendingAside, FreeSlot),

        Row(SendingAside, ChangeSignal.Acknowledged, Always, ChangeState.Acknowledged, [ReleaseFollowers, .. OffTheRecord]),
        Row(SendingAside, ChangeSignal.Refused, Always, ChangeState.Refused, [RefuseFollowers, .. OffTheRecord]),
        .. Each(SendingAside, [Failed, Unanswered], PlayerAway, Kept, MarkFailed, EndRound, TellCaller),
        .. Each(SendingAside, [Failed, Unanswered], BackendItselfAnswers, SetAside, MarkFailed, EndRound, WaitInBackground, TellCaller, TellFollowers),
        .. Each(SendingAside, [Failed, Unanswered], Always, SetAsideInOutage, MarkFailed, EndRound, WaitInBackground, TellCaller, TellFollowers),

        // The player's "Continue": what was set aside goes at once, and what has failed waits on a failure again only once its
        // next try fails, so that the player hears of it again. A round's pause is short, and is sat out.
        .. Each([SetAside, SetAsideInOutage], [AskedAgain], PlayerHere, SendingAside, ForgetFailure, Send),
        Row(SetAside, AskedAgain, Always, SetAside),
        Row(SetAsideInOutage, AskedAgain, Always, SetAsideInOutage),
        Row(Kept, AskedAgain, Always, Kept, ForgetFailure),
        Row(Waiting, AskedAgain, Always, Waiting, ForgetFailure),
        Row(Sending, AskedAgain, Always, Sending, ForgetFailure),
        Row(SendingAside, AskedAgain, Always, SendingAside, ForgetFailure),

        Row(Waiting, PauseOver, PlayerHere, Sending, Send),
        .. Each(Waiting, [PauseOver, PlayerLeft], Always, Kept, FreeSlot, EndRound),

        // A start is a new chance for what waits for its next try too: it doesn't sit out its pause.
        Row(Waiting, StartBegins, Always, Kept, FreeSlot, EndRound),

        // A change set aside steps aside for the others: it has its try beside them, at a start too.
        // Another player's waits for that player's next start.
        .. Each([SetAside, SetAsideInOutage], [StartBegins, Due], PlayerHere, SendingAside, Send),
        .. Each([SetAside], [StartBegins, Due], Always, SetAside),
        .. Each([SetAsideInOutage], [StartBegins, Due], Always, SetAsideInOutage),
        .. Each([Kept, Waiting], [StartEnds], Always, SetAside, FreeSlot, EndRound, WaitInBackground),

        // Once the backend answers again, what an outage set aside goes soon, however long its pause had grown.
        Row(SetAsideInOutage, BackendItselfAnswered, Always, SetAside, TrySoon),

        .. Each([Unwritten, Following], [LeaderRefused], Always, ChangeState.Refused, OffTheRecord),

        // The bound drops whole groups, and never one with a member on its way: these are the states that it may drop.
        .. Each([Unwritten, Kept, Following, SetAside, SetAsideInOutage, HeldForUpdate], [Evicted], Always, Dropped, DropFollowers, Forget, Settle),

        // The machine: a backend that answers nothing makes every change wait, and is tried again with the next change, the next
        // start, the player's "Continue", its first answer to anything, or after a wait that grows with each outage.
        Row(Answering, Stalled, Always, Unreachable, WaitForBackend, TellEveryone, TellStart),
        .. Each([Unreachable], [WokenUp, WaitOver], Always, Answering),
        .. Each([Answering, Unreachable], [BackendAnswered], Always, Answering, ForgetOutages, TellStart),
        Row(Answering, BackendItselfAnswered, Always, Answering, EndOutage),

        // A backend that asks for a newer game holds everything, whatever the player asks, until it answers without asking from
        // where it asked: the platform's routes, which never ask, answer all along.
        // Who listens is told once a demand, and the backend is asked again where it asked, within a minute or so, so that what
        // was held goes soon after it takes the game, with nothing done by the player.
        .. Each([Answering, Unreachable], [UpdateAsked], Always, Outdated, ForgetOutages, HoldForUpdate, TellUpdate, AskAgainLater),
        Row(Outdated, WaitOver, Always, Outdated, AskAgain),
        Row(Outdated, BackendItselfAnswered, WhereUpdateAsked, Answering, EndOutage),
        Row(Outdated, BackendItselfAnswered, Always, Outdated),

        // A start: once the backend has answered anything, it spends its time and no more on the changes. A backend that has
        // answered nothing holds it until it answers, or until a change has had all its tries without a reply.
        Row(NoStart, StartBegins, Always, StartUnderWay, BeginStart),
        Row(StartUnderWay, BudgetSpent, HasAnswered, NoStart, EndStart),
        Row(StartUnderWay, BudgetSpent, Always, StartOverdue),
        Row(StartOverdue, BackendAnswered, Always, NoStart, EndStart),
        .. Each([StartUnderWay, StartOverdue], [NothingLeft], Always, NoStart, EndStart),
        .. Each([StartUnderWay, StartOverdue], [Stalled], Always, NoStart, FailStart),
    ];

    /// <summary>The move from <paramref name="from"/> on <paramref name="on"/>, or null where the signal means nothing there.</summary>
    public static ChangeRow? Next(Enum from, ChangeSignal on, Circumstances at) =>
        Rows.FirstOrDefault(row => row.From.Equals(from) && row.On == on && at.Holds(row.When));

    /// <summary>Whether <paramref name="from"/> has any row on <paramref name="on"/>.</summary>
    public static bool Hears(Enum from, ChangeSignal on) => Rows.Any(row => row.From.Equals(from) && row.On == on);

    private static ChangeRow Row(Enum from, ChangeSignal on, ChangeGuard when, Enum to, params ChangeEffect[] effects) => new(from, on, when, to, effects);

    private static IEnumerable<ChangeRow> Each(Enum from, ChangeSignal[] ons, ChangeGuard when, Enum to, params ChangeEffect[] effects) =>
        ons.Select(on => Row(from, on, when, to, effects));

    private static IEnumerable<ChangeRow> Each(Enum[] froms, ChangeSignal[] ons, ChangeGuard when, Enum to, params ChangeEffect[] effects) =>
        froms.SelectMany(from => ons.Select(on => Row(from, on, when, to, effects)));
}
