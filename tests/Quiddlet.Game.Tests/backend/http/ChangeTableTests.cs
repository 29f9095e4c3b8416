using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Backend;

/// <summary>What the tables of moves must keep true, whatever their rows: a turn's changes stand or fall together, and nothing is stuck.</summary>
public sealed class ChangeTableTests
{
    private static readonly ChangeState[] Final = [ChangeState.Acknowledged, ChangeState.Refused, ChangeState.Dropped];

    private static IEnumerable<Circumstances<ChangeFact>> Everything => Circumstances<ChangeFact>.Every();

    /// <summary>A change whose leader is on record waits for it, and goes nowhere until the leader has settled.</summary>
    [Fact]
    public void No_follower_goes_before_its_leader_settles()
    {
        Assert.All(Everything.Where(at => at.Holds(Guard<ChangeFact>.When(ChangeFact.LeaderOnRecord))), at =>
            Assert.Equal(ChangeState.Following, ChangeTable.Changes.Next(ChangeState.Unwritten, ChangeSignal.Written, at)?.To));

        var leaderSignals = new[] { ChangeSignal.LeaderAcknowledged, ChangeSignal.LeaderRefused, ChangeSignal.Evicted };
        var fromFollowing = ChangeTable.Changes.Rows.Where(row => row.From == ChangeState.Following).ToList();
        Assert.NotEmpty(fromFollowing);
        Assert.All(fromFollowing, row =>
        {
            Assert.Contains(row.On, leaderSignals);
            Assert.DoesNotContain(ChangeEffect.Send, row.Effects);
            Assert.DoesNotContain(ChangeEffect.TakeSlot, row.Effects);
        });
    }

    /// <summary>
    /// Whatever settles a change moves its followers on with it: released when it is acknowledged, refused or dropped with it. And a
    /// follower hears each of these, so none stays behind its leader.
    /// </summary>
    [Fact]
    public void No_follower_outlives_its_leader()
    {
        var followersGo = new Dictionary<ChangeState, (ChangeEffect Effect, ChangeSignal Heard)>
        {
            [ChangeState.Acknowledged] = (ChangeEffect.ReleaseFollowers, ChangeSignal.LeaderAcknowledged),
            [ChangeState.Refused] = (ChangeEffect.RefuseFollowers, ChangeSignal.LeaderRefused),
            [ChangeState.Dropped] = (ChangeEffect.DropFollowers, ChangeSignal.Evicted),
        };

        // Only a follower hears of its leader's refusal, and a follower has no followers of its own.
        var settling = ChangeTable.Changes.Rows.Where(row => Final.Contains(row.To) && row.On != ChangeSignal.LeaderRefused).ToList();
        Assert.NotEmpty(settling);
        Assert.All(settling, row => Assert.Contains(followersGo[row.To].Effect, row.Effects));
        Assert.All(followersGo.Values, go => Assert.All(Everything, at =>
            Assert.NotEqual(ChangeState.Following, ChangeTable.Changes.Next(ChangeState.Following, go.Heard, at)?.To ?? ChangeState.Following)));
    }

    [Fact]
    public void A_final_state_has_no_way_out_and_every_other_has_one()
    {
        Assert.All(Final, state => Assert.DoesNotContain(ChangeTable.Changes.Rows, row => row.From == state));
        Assert.Empty(WithoutWayOut(ChangeTable.Changes, Final));
        Assert.Empty(WithoutWayOut(ChangeTable.Modes, []));
        Assert.Empty(WithoutWayOut(ChangeTable.Starts, []));
    }

    /// <summary>
    /// A state that hears a signal at all hears it in every circumstance: no guard leaves a gap in which the change would stay where
    /// it is with nothing done, waiting for something that can't come.
    /// </summary>
    [Fact]
    public void Every_state_has_a_way_for_every_signal_it_hears()
    {
        var gaps = Gaps(ChangeTable.Changes).Concat(Gaps(ChangeTable.Modes)).Concat(Gaps(ChangeTable.Starts)).ToList();
        Assert.True(gaps.Count == 0, string.Join('\n', gaps.Take(20)));
    }

    /// <summary>
    /// The rows of a state and a signal exclude each other in every circumstance, so that no row means something by its order: a
    /// row that held beside another (one for "in an outage" that held only because the rows above took the other cases) would make
    /// the move depend on which was written first.
    /// </summary>
    [Fact]
    public void No_two_rows_of_a_state_and_signal_hold_at_once()
    {
        var overlaps = Overlaps(ChangeTable.Changes).Concat(Overlaps(ChangeTable.Modes)).Concat(Overlaps(ChangeTable.Starts)).ToList();
        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps.Take(20)));
    }

    /// <summary>A guard holds exactly when the facts it names do: none holds for a fact that doesn't, nor fails for one that does.</summary>
    [Fact]
    public void A_guard_holds_just_when_its_facts_do()
    {
        Check<ChangeFact>();
        Check<ModeFact>();
        Check<StartFact>();

        static void Check<TFact>()
            where TFact : struct, Enum
        {
            foreach (var at in Circumstances<TFact>.Every())
            {
                Assert.True(at.Holds(Guard<TFact>.Always));
                foreach (var fact in Enum.GetValues<TFact>())
                {
                    var holds = at.With(fact, true) == at;
                    Assert.Equal(holds, at.Holds(Guard<TFact>.When(fact)));
                    Assert.Equal(!holds, at.Holds(Guard<TFact>.Unless(fact)));
                }
            }

            Assert.Equal(1 << Enum.GetValues<TFact>().Length, Circumstances<TFact>.Every().Count());
        }
    }

    /// <summary>The architecture notes show each table as the code has it: every row in its order, and none that it has lost.</summary>
    [Fact]
    public void The_architecture_notes_show_every_row()
    {
        var notes = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "architecture.md"));
        var documented = notes.Select((line, at) => (line, at)).Where(each => each.line == DocumentedRow.Header)
            .Select(each => notes.Skip(each.at + 2).TakeWhile(line => line.StartsWith('|')).ToList()).ToList();
        Assert.Equal(3, documented.Count);
        Assert.Equal(ChangeTable.Changes.Rows.Select(DocumentedRow.Of), documented[0]);
        Assert.Equal(ChangeTable.Modes.Rows.Select(DocumentedRow.Of), documented[1]);
        Assert.Equal(ChangeTable.Starts.Rows.Select(DocumentedRow.Of), documented[2]);
    }

    private static IEnumerable<string> WithoutWayOut<TState, TSignal, TFact, TEffect>(StateTable<TState, TSignal, TFact, TEffect> table, TState[] final)
        where TState : struct, Enum
        where TSignal : struct, Enum
        where TFact : struct, Enum
        where TEffect : struct, Enum =>
        Enum.GetValues<TState>().Where(state => !final.Contains(state) && !table.Rows.Any(row => row.From.Equals(state) && !row.To.Equals(state))).Select(state => $"{state}");

    private static IEnumerable<string> Gaps<TState, TSignal, TFact, TEffect>(StateTable<TState, TSignal, TFact, TEffect> table)
        where TState : struct, Enum
        where TSignal : struct, Enum
        where TFact : struct, Enum
        where TEffect : struct, Enum =>
        from state in Enum.GetValues<TState>()
        from signal in Enum.GetValues<TSignal>()
        where table.Hears(state, signal)
        from at in Circumstances<TFact>.Every()
        where table.Next(state, signal, at) is null
        select $"{state} on {signal} at {at}";

    private static IEnumerable<string> Overlaps<TState, TSignal, TFact, TEffect>(StateTable<TState, TSignal, TFact, TEffect> table)
        where TState : struct, Enum
        where TSignal : struct, Enum
        where TFact : struct, Enum
        where TEffect : struct, Enum =>
        from state in Enum.GetValues<TState>()
        from signal in Enum.GetValues<TSignal>()
        let rows = table.RowsOf(state, signal)
        from first in Enumerable.Range(0, rows.Count)
        from second in Enumerable.Range(first + 1, rows.Count - first - 1)
        from at in Circumstances<TFact>.Every()
        where at.Holds(rows[first].When) && at.Holds(rows[second].When)
        select $"{rows[first]} and {rows[second]} both hold at {at}";

    /// <summary>A row as the architecture notes write it.</summary>
    private static class DocumentedRow
    {
        public const string Header = "| from | on | when | to | effects |";

        public static string Of<TState, TSignal, TFact, TEffect>(Row<TState, TSignal, TFact, TEffect> row)
            where TState : struct, Enum
            where TSignal : struct, Enum
            where TFact : struct, Enum
            where TEffect : struct, Enum =>
            $"| {row.From} | {row.On} | {row.When} | {row.To} | {string.Join(", ", row.Effects)} |";
    }
}
