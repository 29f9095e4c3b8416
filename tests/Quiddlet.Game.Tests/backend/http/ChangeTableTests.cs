using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Backend;

/// <summary>The table of moves, row by row, with every other pair of state and signal giving nothing.</summary>
public sealed class ChangeTableTests
{
    /// <summary>Each row as it must be, in its order: the first whose guard holds wins.</summary>
    private static readonly string[] Expected =
    [
        "Unwritten --Written--> Kept: ",
        "Kept --Picked--> Sending: TakeSlot, Send",
        "Sending --Acknowledged--> Acknowledged: FreeSlot, Settle",
        "Sending --Refused--> Refused: FreeSlot, RefuseFollowers, Settle",
        "Sending --Failed [PlayerAway]--> Kept: FreeSlot, EndRound, TellCaller",
        "Sending --Unanswered [PlayerAway]--> Kept: FreeSlot, EndRound, TellCaller",
        "Sending --Failed [TryLeft]--> Waiting: PauseBeforeRetry, TellDelayed",
        "Sending --Unanswered [TryLeft]--> Waiting: PauseBeforeRetry, TellDelayed",
        "Sending --Failed--> SetAside: FreeSlot, EndRound, WaitInBackground, TellCaller, TellFollowers",
        "Sending --Unanswered [BackendAnswers]--> SetAside: FreeSlot, EndRound, WaitInBackground, TellCaller, TellFollowers",
        "Sending --Unanswered--> Kept: FreeSlot, EndRound, Stall",
        "Sending --StartEnds--> SendingAside: FreeSlot",
        "Sending --PlayerLeft--> SendingAside: FreeSlot",
        "SendingAside --Acknowledged--> Acknowledged: Settle",
        "SendingAside --Refused--> Refused: RefuseFollowers, Settle",
        "SendingAside --Failed [PlayerAway]--> Kept: EndRound, TellCaller",
        "SendingAside --Unanswered [PlayerAway]--> Kept: EndRound, TellCaller",
        "SendingAside --Failed--> SetAside: EndRound, WaitInBackground, TellCaller, TellFollowers",
        "SendingAside --Unanswered--> SetAside: EndRound, WaitInBackground, TellCaller, TellFollowers",
        "Waiting --PauseOver [PlayerHere]--> Sending: Send",
        "Waiting --PauseOver--> Kept: FreeSlot, EndRound",
        "Waiting --PlayerLeft--> Kept: FreeSlot, EndRound",
        "Waiting --StartBegins--> Kept: FreeSlot, EndRound",
        "SetAside --StartBegins [PlayerHere]--> SendingAside: Send",
        "SetAside --Due [PlayerHere]--> SendingAside: Send",
        "Kept --StartEnds--> SetAside: FreeSlot, EndRound, WaitInBackground",
        "Waiting --StartEnds--> SetAside: FreeSlot, EndRound, WaitInBackground",
        "Unwritten --LeaderRefused--> Refused: FreeSlot, RefuseFollowers, Settle",
        "Kept --LeaderRefused--> Refused: FreeSlot, RefuseFollowers, Settle",
        "Waiting --LeaderRefused--> Refused: FreeSlot, RefuseFollowers, Settle",
        "SetAside --LeaderRefused--> Refused: FreeSlot, RefuseFollowers, Settle",
        "Unwritten --Evicted--> Dropped: DropFollowers, Settle",
        "Kept --Evicted--> Dropped: DropFollowers, Settle",
        "SetAside --Evicted--> Dropped: DropFollowers, Settle",
        "Answering --Stalled--> Unreachable: WaitForBackend, TellEveryone, FailStart",
        "Unreachable --WokenUp--> Answering: ",
        "Unreachable --WaitOver--> Answering: ",
        "Answering --BackendAnswered--> Answering: ForgetOutages, EndOverdueStart",
        "Unreachable --BackendAnswered--> Unreachable: ForgetOutages, EndOverdueStart",
    ];

    private static IEnumerable<Enum> States => [.. Enum.GetValues<ChangeState>().Cast<Enum>(), .. Enum.GetValues<MachineMode>().Cast<Enum>()];

    private static IEnumerable<Circumstances> Everything =>
        from hasTryLeft in new[] { false, true }
        from isPlayerHere in new[] { false, true }
        from doesBackendAnswer in new[] { false, true }
        select new Circumstances(hasTryLeft, isPlayerHere, doesBackendAnswer);

    [Fact]
    public void Each_row_is_as_it_must_be()
    {
        Assert.Equal(Expected, ChangeTable.Rows.Select(row => row.ToString()));
    }

    /// <summary>Every state, every signal, every circumstance: the first listed row that holds, or nothing where none does.</summary>
    [Fact]
    public void Every_other_pair_gives_nothing()
    {
        var rows = Expected.Select(Parse).ToList();
        var wrong = new List<string>();
        foreach (var state in States)
        {
            foreach (var signal in Enum.GetValues<ChangeSignal>())
            {
                foreach (var at in Everything)
                {
                    var expected = rows.FindIndex(row => row.From == state.ToString() && row.On == signal.ToString() && at.Holds(row.When));
                    var actual = ChangeTable.Next(state, signal, at)?.ToString();
                    if (actual != (expected < 0 ? null : Expected[expected])) wrong.Add($"{state} on {signal} at {at}: {actual ?? "nothing"}");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.All(new[] { ChangeState.Acknowledged, ChangeState.Refused, ChangeState.Dropped }, state =>
            Assert.DoesNotContain(ChangeTable.Rows, row => row.From.Equals(state)));
    }

    /// <summary>The architecture notes show the table as the code has it: every row in its order, and none that it has lost.</summary>
    [Fact]
    public void The_architecture_notes_show_every_row()
    {
        var notes = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "architecture.md"));
        var documented = notes.SkipWhile(line => line != DocumentedRow.Header).Skip(2).TakeWhile(line => line.StartsWith('|')).ToList();
        Assert.Equal(ChangeTable.Rows.Select(DocumentedRow.Of), documented);
    }

    private static (string From, string On, ChangeGuard When) Parse(string row)
    {
        var from = row[..row.IndexOf(" --", StringComparison.Ordinal)];
        var on = row[(from.Length + 3)..row.IndexOf("-->", StringComparison.Ordinal)].Trim();
        var when = on.Contains('[', StringComparison.Ordinal) ? Enum.Parse<ChangeGuard>(on[(on.IndexOf('[') + 1)..on.IndexOf(']')]) : ChangeGuard.Always;
        return (from, on.Split(' ')[0], when);
    }

    /// <summary>A row as the architecture notes write it.</summary>
    private static class DocumentedRow
    {
        public const string Header = "| from | on | when | to | effects |";

        public static string Of(ChangeRow row) =>
            $"| {row.From} | {row.On} | {(row.When == ChangeGuard.Always ? "" : row.When.ToString())} | {row.To} | {string.Join(", ", row.Effects)} |";
    }
}
