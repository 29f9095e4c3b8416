using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Backend;

/// <summary>What the table of moves must keep true, whatever its rows: a turn's changes stand or fall together, and nothing is stuck.</summary>
public sealed class ChangeTableTests
{
    private static readonly ChangeState[] Final = [ChangeState.Acknowledged, ChangeState.Refused, ChangeState.Dropped];

    private static IEnumerable<Enum> States => [.. Enum.GetValues<ChangeState>().Cast<Enum>(), .. Enum.GetValues<MachineMode>().Cast<Enum>(), .. Enum.GetValues<StartMode>().Cast<Enum>()];

    /// <summary>Every combination of the circumstances that the guards read.</summary>
    private static IEnumerable<Circumstances> Everything => Enumerable.Range(0, 1 << 9).Select(bits => new Circumstances(
        HasTryLeft: (bits & 1) != 0,
        IsPlayerHere: (bits & 2) != 0,
        DoesBackendAnswer: (bits & 4) != 0,
        DoesBackendItselfAnswer: (bits & 8) != 0,
        IsLeaderOnRecord: (bits & 16) != 0,
        IsBehindAnother: (bits & 32) != 0,
        HasAnswered: (bits & 64) != 0,
        IsOutdated: (bits & 128) != 0,
        IsWhereUpdateAsked: (bits & 256) != 0));

    /// <summary>A change whose leader is on record waits for it, and goes nowhere until the leader has settled.</summary>
    [Fact]
    public void No_follower_goes_before_its_leader_settles()
    {
        Assert.All(Everything.Where(at => at.IsLeaderOnRecord), at =>
            Assert.Equal(ChangeState.Following, ChangeTable.Next(ChangeState.Unwritten, ChangeSignal.Written, at)?.To));

        var leaderSignals = new[] { ChangeSignal.LeaderAcknowledged, ChangeSignal.LeaderRefused, ChangeSignal.Evicted };
        var fromFollowing = ChangeTable.Rows.Where(row => row.From.Equals(ChangeState.Following)).ToList();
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
        var settling = ChangeTable.Rows.Where(row => row.To is ChangeState to && Final.Contains(to) && row.On != ChangeSignal.LeaderRefused).ToList();
        Assert.NotEmpty(settling);
        Assert.All(settling, row => Assert.Contains(followersGo[(ChangeState)row.To].Effect, row.Effects));
        Assert.All(followersGo.Values, go => Assert.All(Everything, at =>
            Assert.NotEqual(ChangeState.Following, ChangeTable.Next(ChangeState.Following, go.Heard, at)?.To ?? ChangeState.Following)));
    }

    [Fact]
    public void A_final_state_has_no_way_out_and_every_other_has_one()
    {
        Assert.All(Final, state => Assert.DoesNotContain(ChangeTable.Rows, row => row.From.Equals(state)));
        Assert.All(States.Where(state => state is not ChangeState each || !Final.Contains(each)), state =>
            Assert.Contains(ChangeTable.Rows, row => row.From.Equals(state) && !row.To.Equals(state)));
    }

    /// <summary>
    /// A state that hears a signal at all hears it in every circumstance: no guard leaves a gap in which the change would stay where
    /// it is with nothing done, waiting for something that can't come.
    /// </summary>
    [Fact]
    public void Every_state_has_a_way_for_every_signal_it_hears()
    {
        var gaps = (from state in States
                    from signal in Enum.GetValues<ChangeSignal>()
                    where ChangeTable.Hears(state, signal)
                    from at in Everything
                    where ChangeTable.Next(state, signal, at) is null
                    select $"{state} on {signal} at {at}").ToList();
        Assert.True(gaps.Count == 0, string.Join('\n', gaps.Take(20)));
    }

    /// <summary>The architecture notes show the table as the code has it: every row in its order, and none that it has lost.</summary>
    [Fact]
    public void The_architecture_notes_show_every_row()
    {
        var notes = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "architecture.md"));
        var documented = notes.SkipWhile(line => line != DocumentedRow.Header).Skip(2).TakeWhile(line => line.StartsWith('|')).ToList();
        Assert.Equal(ChangeTable.Rows.Select(DocumentedRow.Of), documented);
    }

    /// <summary>A row as the architecture notes write it.</summary>
    private static class DocumentedRow
    {
        public const string Header = "| from | on | when | to | effects |";

        public static string Of(ChangeRow row) =>
            $"| {row.From} | {row.On} | {(row.When == ChangeGuard.Always ? "" : row.When.ToString())} | {row.To} | {string.Join(", ", row.Effects)} |";
    }
}
