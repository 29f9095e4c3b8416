using static Zandrel.Web.Utilities.ChangeEffect;
using static Zandrel.Web.Utilities.ChangeFact;
using static Zandrel.Web.Utilities.ChangeSignal;
using static Zandrel.Web.Utilities.ChangeState;
using static Zandrel.Web.Utilities.MachineMode;
using static Zandrel.Web.Utilities.ModeEffect;
using static Zandrel.Web.Utilities.ModeFact;
using static Zandrel.Web.Utilities.StartEffect;
using static Zandrel.Web.Utilities.StartFact;
using static Zandrel.Web.Utilities.StartMode;
using ChangeRow = Zandrel.Web.Utilities.Row<Zandrel.Web.Utilities.ChangeState, Zandrel.Web.Utilities.ChangeSignal, Zandrel.Web.Utilities.ChangeFact, Zandrel.Web.Utilities.ChangeEffect>;
using ModeRow = Zandrel.Web.Utilities.Row<Zandrel.Web.Utilities.MachineMode, Zandrel.Web.Utilities.ModeSignal, Zandrel.Web.Utilities.ModeFact, Zandrel.Web.Utilities.ModeEffect>;
using StartRow = Zandrel.Web.Utilities.Row<Zandrel.Web.Utilities.StartMode, Zandrel.Web.Utilities.StartSignal, Zandrel.Web.Utilities.StartFact, Zandrel.Web.Utilities.StartEffect>;

namespace Zandrel.Web.Utilities;

/// <summary>
/// Every way that a kept change can take, every way of the machine that moves them, and every way of a start's round, as data, a
/// table each: the one row of a state and a signal whose guard holds gives the next state and what to do. What each state says
/// besides its rows is here too: whether it keeps the machine busy, whether it waits on a failure, what the player is told.
/// </summary>
public static class ChangeTable
{
    /// <summary>A row that holds whatever the circumstances.</summary>
    private static readonly NoGuard Always = default;

    private static readonly ChangeEffect[] OffTheRecord = [Forget, Write, Settle];
    private static readonly ChangeEffect[] Aside = [MarkFailed, FreeSlot, EndRound, WaitInBackground, TellCaller, TellFollowers];
    private static readonly ChangeEffect[] Held = [NoteHeld, FreeSlot, EndRound, TellCaller, TellFollowers, TellDelayed];
    private static readonly ChangeEffect[] HeldAside = [NoteHeld, EndRound, TellCaller, TellFollowers, TellDelayed];

    /// <summary>The backend takes this game: nothing holds the change for an update.</summary>
    private static readonly Guard<ChangeFact> Current = Not(UpdateDue);

    /// <summary>Its player is here and the game is current.</summary>
    private static readonly Guard<ChangeFact> Here = Current & When(PlayerHere);

    /// <summary>Its round has no try left.</summary>
    private static readonly Guard<ChangeFact> Spent = Here & Not(TryLeft);

    public static StateTable<ChangeState, ChangeSignal, ChangeFact, ChangeEffect> Changes { get; } = new(
    [
        // A follower waits for its leader to settle: it goes after it, or with it.
        Row(Unwritten, Written, When(LeaderOnRecord), Following),

        // What is made while the backend asks for a newer game is held with the rest: whoever waits for it goes on from the record.
        Row(Unwritten, Written, Not(LeaderOnRecord) & When(UpdateDue), HeldForUpdate, NoteHeld, TellDelayed),

        // A change kept behind another's try is delayed from the start, whatever that try does: it goes on from the record.
        Row(Unwritten, Written, Not(LeaderOnRecord) & Current & When(BehindAnother), Kept, TellDelayed),
        Row(Unwritten, Written, Not(LeaderOnRecord) & Current & Not(BehindAnother), Kept),
        Row(Following, LeaderAcknowledged, When(UpdateDue), HeldForUpdate, NoteHeld),
        Row(Following, LeaderAcknowledged, Current, Kept),
        Row(Kept, Picked, Always, Sending, TakeSlot, Send),
        Row(Kept, HeldUp, Always, Kept, TellDelayed),

        Row(Sending, ChangeSignal.Acknowledged, Always, ChangeState.Acknowledged, [FreeSlot, ReleaseFollowers, .. OffTheRecord]),
        Row(Sending, ChangeSignal.Refused, Always, ChangeState.Refused, [FreeSlot, RefuseFollowers, .. OffTheRecord]),

        // The backend asks for a newer game: it took nothing and refuses nothing. What is on record stays there, and nothing goes
        // until a backend takes this game, in this run or a later one; what was on its way and fails meanwhile is held with it.
        Row(Sending, ChangeSignal.UpdateAsked, Always, HeldForUpdate, Held),
        .. Each(Sending, [Failed, Unanswered], When(UpdateDue), HeldForUpdate, Held),
        Row(SendingAside, ChangeSignal.UpdateAsked, Always, HeldForUpdate, HeldAside),
        .. Each(SendingAside, [Failed, Unanswered], When(UpdateDue), HeldForUpdate, HeldAside),
        Row(Kept, GameOutdated, Always, HeldForUpdate, NoteHeld, TellDelayed),
        Row(Waiting, GameOutdated, Always, HeldForUpdate, NoteHeld, FreeSlot, EndRound, TellDelayed),
        .. Each([SetAside, SetAsideInOutage], [GameOutdated], Always, HeldForUpdate, NoteHeld),
        Row(HeldForUpdate, ChangeSignal.BackendItselfAnswered, Always, Kept),

        // The machine asks again whether the backend takes this game with the player's first change held from where it asked: its
        // try goes beside the others, and a demand again holds it as before.
        Row(HeldForUpdate, AskedWhetherTaken, When(PlayerHere), SendingAside, Send),
        Row(HeldForUpdate, AskedWhetherTaken, Not(PlayerHere), HeldForUpdate),

        // Another player logged in meanwhile: the change waits on record for its own.
        .. Each(Sending, [Failed, Unanswered], Current & Not(PlayerHere), Kept, MarkFailed, FreeSlot, EndRound, NoteWaitsForPlayer, TellCaller),
        .. Each(Sending, [Failed, Unanswered], Here & When(TryLeft), Waiting, MarkFailed, PauseBeforeRetry, TellDelayed, HoldUpOthers),

        // Only this route fails while the backend answers the others: the change steps aside for them, for a pause that grows.
        .. Each(Sending, [Failed, Unanswered], Spent & When(BackendItselfAnswers), SetAside, Aside),

        // Only proxies' pages and failures answer: the change steps aside until the backend answers again.
        Row(Sending, Failed, Spent & Not(BackendItselfAnswers), SetAsideInOutage, Aside),
        Row(Sending, Unanswered, Spent & Not(BackendItselfAnswers) & When(BackendAnswers), SetAsideInOutage, Aside),

        // Nothing answers at all: everything waits.
        Row(Sending, Unanswered, Spent & Not(BackendItselfAnswers) & Not(BackendAnswers), Kept, MarkFailed, FreeSlot, EndRound, Stall),

        // What a start or a login leaves on its way goes on beside the others, and its reply is taken when it comes.
        .. Each(Sending, [StartEnds, PlayerLeft], Always, SendingAside, FreeSlot, NoteStepsAside),

        Row(SendingAside, ChangeSignal.Acknowledged, Always, ChangeState.Acknowledged, [ReleaseFollowers, .. OffTheRecord]),
        Row(SendingAside, ChangeSignal.Refused, Always, ChangeState.Refused, [RefuseFollowers, .. OffTheRecord]),
        .. Each(SendingAside, [Failed, Unanswered], Current & Not(PlayerHere), Kept, MarkFailed, EndRound, NoteWaitsForPlayer, TellCaller),
        .. Each(SendingAside, [Failed, Unanswered], Here & When(BackendItselfAnswers), SetAside, MarkFailed, EndRound, WaitInBackground, TellCaller, TellFollowers),
        .. Each(SendingAside, [Failed, Unanswered], Here & Not(BackendItselfAnswers), SetAsideInOutage, MarkFailed, EndRound, WaitInBackground, TellCaller, TellFollowers),

        // The player's "Continue": what was set aside goes at once, and what has failed waits on a failure again only once its
        // next try fails, so that the player hears of it again. A round's pause is short, and is sat out.
        .. Each([SetAside, SetAsideInOutage], [AskedAgain], When(PlayerHere), SendingAside, ForgetFailure, Send),
        Row(SetAside, AskedAgain, Not(PlayerHere), SetAside),
        Row(SetAsideInOutage, AskedAgain, Not(PlayerHere), SetAsideInOutage),
        Row(Kept, AskedAgain, Always, Kept, ForgetFailure),
        Row(Waiting, AskedAgain, Always, Waiting, ForgetFailure),
        Row(Sending, AskedAgain, Always, Sending, ForgetFailure),
        Row(SendingAside, AskedAgain, Always, SendingAside, ForgetFailure),

        Row(Waiting, PauseOver, When(PlayerHere), Sending, Send),
        Row(Waiting, PauseOver, Not(PlayerHere), Kept, FreeSlot, EndRound, NoteWaitsForPlayer),
        Row(Waiting, PlayerLeft, Always, Kept, FreeSlot, EndRound, NoteWaitsForPlayer),

        // A start is a new chance for what waits for its next try too: it doesn't sit out its pause.
        Row(Waiting, StartBegins, Always, Kept, FreeSlot, EndRound),

        // A change set aside steps aside for the others: it has its try beside them, at a start too.
        // Another player's waits for that player's next start.
        .. Each([SetAside, SetAsideInOutage], [StartBegins, Due], When(PlayerHere), SendingAside, Send),
        .. Each([SetAside], [StartBegins, Due], Not(PlayerHere), SetAside),
        .. Each([SetAsideInOutage], [StartBegins, Due], Not(PlayerHere), SetAsideInOutage),
        .. Each([Kept, Waiting], [StartEnds], Always, SetAside, FreeSlot, EndRound, WaitInBackground),

        // Once the backend answers again, what an outage set aside goes soon, however long its pause had grown.
        Row(SetAsideInOutage, ChangeSignal.BackendItselfAnswered, Always, SetAside, TrySoon),

        .. Each([Unwritten, Following], [LeaderRefused], Always, ChangeState.Refused, OffTheRecord),

        // The bound drops whole groups, and never one with a member on its way: these are the states that it may drop.
        .. Each([Unwritten, Kept, Following, SetAside, SetAsideInOutage, HeldForUpdate], [Evicted], Always, Dropped, DropFollowers, Forget, Settle),
    ]);

    public static StateTable<MachineMode, ModeSignal, ModeFact, ModeEffect> Modes { get; } = new(
    [
        // A backend that answers nothing makes every change wait, and is tried again with the next change, the next start, the
        // player's "Continue", its first answer to anything, or after a wait that grows with each outage.
        Mode(Answering, ModeSignal.Stalled, Always, Unreachable, WaitForBackend, TellEveryone, StallStart),
        .. EachMode([Unreachable], [ModeSignal.WokenUp, ModeSignal.WaitOver], Always, Answering),
        .. EachMode([Answering, Unreachable], [ModeSignal.BackendAnswered], Always, Answering, ForgetOutages, TellStartAnswered),
        Mode(Answering, ModeSignal.BackendItselfAnswered, Always, Answering, EndOutage),

        // A backend that asks for a newer game holds everything, whatever the player asks, until it answers without asking from
        // where it asked: the platform's routes, which never ask, answer all along. Who listens is told once a demand, and the
        // backend is asked again where it asked, within a minute or so, so that what was held goes soon after it takes the game,
        // with nothing done by the player.
        .. EachMode([Answering, Unreachable], [ModeSignal.UpdateAsked], Always, Outdated, ForgetWhereAsked, NoteWhereAsked, ForgetOutages, HoldForUpdate, TellUpdate, AskAgainLater),
        Mode(Outdated, ModeSignal.UpdateAsked, Always, Outdated, NoteWhereAsked),
        Mode(Outdated, ModeSignal.WaitOver, Always, Outdated, AskAgain),
        Mode(Outdated, ModeSignal.BackendItselfAnswered, When(WhereUpdateAsked), Answering, EndOutage),
        Mode(Outdated, ModeSignal.BackendItselfAnswered, Not(WhereUpdateAsked), Outdated),

        // What goes next, once the changes have moved: the player's first kept one, once nobody holds the slot, so that a player's
        // changes go one at a time and in their order; a start ends once nothing is left for it. Nothing goes while nothing
        // answers; while the backend asks for an update, nothing is kept, for the changes' own rows hold it all.
        .. Picking(Answering),
        .. Picking(Outdated),
        Mode(Unreachable, ModeSignal.ChangesMoved, Always, Unreachable),
    ]);

    public static StateTable<StartMode, StartSignal, StartFact, StartEffect> Starts { get; } = new(
    [
        // Once the backend has answered anything, a start spends its time and no more on the changes. A backend that has answered
        // nothing holds it until it answers, or until a change has had all its tries without a reply.
        Start(NoStart, StartSignal.Begins, Always, StartUnderWay, BeginStart),
        Start(StartUnderWay, StartSignal.BudgetSpent, When(HasAnswered), NoStart, EndStart),
        Start(StartUnderWay, StartSignal.BudgetSpent, Not(HasAnswered), StartOverdue),
        Start(StartOverdue, StartSignal.BackendAnswered, Always, NoStart, EndStart),
        .. EachStart([StartUnderWay, StartOverdue], StartSignal.NothingLeft, NoStart, EndStart),
        .. EachStart([StartUnderWay, StartOverdue], StartSignal.Stalled, NoStart, FailStart),
    ]);

    /// <summary>Whether a change in <paramref name="state"/> is on its way, waits to be tried again within its round, or waits to be on record.</summary>
    public static bool IsBusy(ChangeState state) => state is Unwritten or Sending or SendingAside or Waiting;

    /// <summary>Whether a change in <paramref name="state"/> waits on a failure, whether or not a try of this run has failed.</summary>
    public static bool IsSetAside(ChangeState state) => state is SetAside or SetAsideInOutage;

    /// <summary>Whether a try in <paramref name="state"/> goes beside the player's other changes, which don't wait on it.</summary>
    public static bool IsAside(ChangeState state) => state is SendingAside;

    /// <summary>Whether the backend asks for a newer game while the machine is in <paramref name="mode"/>: what could go is held.</summary>
    public static bool HoldsForUpdate(MachineMode mode) => mode is Outdated;

    /// <summary>What the player is told of a wait while the machine is in <paramref name="mode"/>.</summary>
    public static WaitTold WaitOf(MachineMode mode) => mode switch
    {
        Unreachable => WaitTold.Unanswered,
        Outdated => WaitTold.Nothing,
        _ => WaitTold.ByFailures,
    };

    private static Guard<T> When<T>(T fact)
        where T : struct, Enum => Guard<T>.When(fact);

    private static Guard<T> Not<T>(T fact)
        where T : struct, Enum => Guard<T>.Unless(fact);

    private static ChangeRow Row(ChangeState from, ChangeSignal on, Guard<ChangeFact> when, ChangeState to, params ChangeEffect[] effects) => new(from, on, when, to, effects);


    private static IEnumerable<ChangeRow> Each(ChangeState from, ChangeSignal[] ons, Guard<ChangeFact> when, ChangeState to, params ChangeEffect[] effects) =>
        ons.Select(on => Row(from, on, when, to, effects));


    private static IEnumerable<ChangeRow> Each(ChangeState[] froms, ChangeSignal[] ons, Guard<ChangeFact> when, ChangeState to, params ChangeEffect[] effects) =>
        froms.SelectMany(from => ons.Select(on => Row(from, on, when, to, effects)));

    private static ModeRow Mode(MachineMode from, ModeSignal on, Guard<ModeFact> when, MachineMode to, params ModeEffect[] effects) => new(from, on, when, to, effects);



    private static IEnumerable<ModeRow> EachMode(MachineMode[] froms, ModeSignal[] ons, Guard<ModeFact> when, MachineMode to, params ModeEffect[] effects) =>
        froms.SelectMany(from => ons.Select(on => Mode(from, on, when, to, effects)));

    private static IEnumerable<ModeRow> Picking(MachineMode mode) =>
    [
        Mode(mode, ModeSignal.ChangesMoved, When(SlotFree) & When(NextKept), mode, PickNext),
        Mode(mode, ModeSignal.ChangesMoved, When(SlotFree) & Not(NextKept) & Not(SomeUnwritten), mode, EndStartsRound),
        Mode(mode, ModeSignal.ChangesMoved, When(SlotFree) & Not(NextKept) & When(SomeUnwritten), mode),
        Mode(mode, ModeSignal.ChangesMoved, Not(SlotFree), mode),
    ];

    private static StartRow Start(StartMode from, StartSignal on, Guard<StartFact> when, StartMode to, params StartEffect[] effects) => new(from, on, when, to, effects);


    private static IEnumerable<StartRow> EachStart(StartMode[] froms, StartSignal on, StartMode to, params StartEffect[] effects) =>
        froms.Select(from => Start(from, on, Always, to, effects));
}

/// <summary>What the player is told of a wait for the backend, by the machine's mode (see <see cref="ChangeTable.WaitOf"/>).</summary>
public enum WaitTold
{
    /// <summary>Why each change waits: whether the backend answered the latest failed try of each.</summary>
    ByFailures,

    /// <summary>Every change of the player waits for a backend that couldn't be reached.</summary>
    Unanswered,

    /// <summary>Nothing: the backend asks for a newer game, which its own popup tells.</summary>
    Nothing,
}
