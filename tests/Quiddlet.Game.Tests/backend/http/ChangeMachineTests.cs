/*
 * Drives the kept changes through success, failure, outage, logins and update demands on a clock
 * that moves without real waiting. A test sets the rig's Server, keeps changes or starts a round
 * with Drain, and moves the clock with Run; then it compares what was sent, what is on disk and
 * the state of each change. Replies and writes come back during Run, so the order of these calls
 * is part of each test. Assertions made inside a Server function are caught by the rig and thrown
 * again from Run or Dispose, since the machine would otherwise take them for a failed try.
 */
using Zandrel.Web.Utilities;
using static Quiddlet.Game.Tests.Backend.ChangeMachineRig;

namespace Quiddlet.Game.Tests.Backend;

/// <summary>The kept changes' ways from state to state, driven with a clock, a sender and a store of the test's own.</summary>
public sealed class ChangeMachineTests
{
    /// <summary>One case: what the server does, what the game does, and what must hold after.</summary>
    public sealed record Case(string Name, Action<ChangeMachineRig> Play)
    {
        /// <summary>
        /// Gives the case's sentence as its text, so that a failure can be told by what it checks
        /// and not by a printed delegate.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Many cases run for 14 s because that covers a whole round of four tries. With Chance at 0,
    /// the write is confirmed at 0.01 s and the tries go at 0.01, 1.06, 4.11 and 12.16 s: pauses of
    /// 1, 3 and 8 s, each counted from a reply that takes 0.05 s. The last failure is heard at
    /// 12.21 s. A change to the pauses or to the rig's latency shifts the times on which the cases
    /// below rest.
    /// </summary>
    public static TheoryData<Case> Cases => new(
        new Case("acknowledged: on record first, sent once, off the record, its caller told", rig =>
        {
            var heard = rig.Keep("/xp");
            // Keep has asked for the write but the clock hasn't moved, so its confirmation is
            // still to come; a try seen here would have gone before the change was on record.
            Assert.Empty(rig.Sent);
            rig.Run(1);
            Assert.Single(rig.Sent);
            Assert.Equal(200, heard.Reply?.StatusCode);
            Assert.Empty(rig.OnDisk);
            Assert.Null(rig.StateOf("/xp"));
        }),
        new Case("a failure that passes: tried again under the same key after 1 s, with 4 s to take", rig =>
        {
            var tries = 0;
            // The counter goes up inside the test, so the first call gets the 500 and each later
            // one gets Ok.
            rig.Server = _ => ++tries == 1 ? ServerError : Ok;
            var heard = rig.Keep("/xp");
            rig.Run(5);
            Assert.Equal(2, rig.Sent.Count);
            // The key is what lets the server recognise a repeated request, so a second try under
            // a new key could be taken as a second change.
            Assert.Equal(rig.Sent[0].Change.Key, rig.Sent[1].Change.Key);
            Assert.Equal(TimeSpan.FromSeconds(4), rig.Sent[1].Timeout);
            Assert.Equal(200, heard.Reply?.StatusCode);
        }),
        new Case("failing at every try: four tries, then set aside and tried again in the background with growing pauses", rig =>
        {
            rig.Server = _ => ServerError;
            var heard = rig.Keep("/xp");
            rig.Run(14);
            Assert.Equal(4, rig.TriesOf("/xp").Count);
            Assert.Equal(500, heard.Reply?.StatusCode);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/xp"));
            Assert.False(rig.Changes.IsBusy);
            // These 60 s bring the clock to 74 s. Background tries fall at about 27.21 s, 15 s
            // after the round's last failure, and at 57.26 s, 30 s after the next one.
            rig.Run(15 + 30 + 15);
            // Skipping three keeps the round's fourth try as the starting point, so three times
            // give two pauses to compare: about 15.05 s and then 30.05 s.
            var rounds = rig.TriesOf("/xp").Skip(3).Select(at => at.TotalSeconds).ToList();
            Assert.Equal(3, rounds.Count);
            Assert.True(rounds[2] - rounds[1] > rounds[1] - rounds[0], $"The pauses don't grow: {string.Join(", ", rounds)}");
        }),
        new Case("a refused leader: its followers are refused with it and never sent, also one that comes later", rig =>
        {
            rig.Server = change => change.Url.EndsWith("/play", StringComparison.Ordinal) ? Refusal(409) : Ok;
            // The group hands out the two roles: the change kept with Leader goes first, and those
            // kept with Follower wait for its outcome. Close ends the group's own calls, yet a
            // Follower role used after it still ties a change to the same leader.
            var turn = rig.Changes.Group();
            var play = rig.Keep("/play", turn.Leader);
            var coins = rig.Keep("/coins", turn.Follower);
            turn.Close().Subscribe();
            rig.Run(2);
            // The leader was refused and taken off the record before this one is kept, so the
            // refusal has to be remembered beyond the leader's own entry.
            var xp = rig.Keep("/xp", turn.Follower);
            rig.Run(2);
            Assert.Equal([409, 409, 409], new[] { play, coins, xp }.Select(heard => heard.Reply?.StatusCode ?? 0));
            Assert.Single(rig.Sent);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("a change set aside before: one try per background round, with the request's own time-out, and the player's newer change doesn't wait on it; the backend's answer to it brings a try soon, and its route failing again sets it aside", rig =>
        {
            rig.Server = change => change.Url.EndsWith("/play", StringComparison.Ordinal) ? ServerError : Ok;
            rig.Keep("/play");
            rig.Run(14);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/play"));
            // Brings the clock to 27.22 s, just after the background try due at 27.21 s has gone
            // and before its failure is heard at 27.26 s. The change kept next therefore meets a
            // set-aside try that is still on its way.
            rig.Run(13.22);
            Assert.Equal(5, rig.TriesOf("/play").Count);
            // Change gives 30 s as the request's own time-out; a repeated try within a round gets
            // 4 s instead.
            Assert.Equal(TimeSpan.FromSeconds(30), rig.Sent[^1].Timeout);
            var xp = rig.Keep("/xp");
            rig.Run(0.5);
            Assert.Equal(200, xp.Reply?.StatusCode);
            // The Ok for the other change shows that the backend answers, which brings the sixth
            // try within these 10 s instead of the 30 s the pause had grown to. For the same
            // reason the state is now SetAside and no longer SetAsideInOutage.
            rig.Run(10);
            Assert.Equal(6, rig.TriesOf("/play").Count);
            Assert.Equal(ChangeState.SetAside, rig.StateOf("/play"));
        }),
        new Case("a leader set aside holds its followers, and the player's other changes go on in their order", rig =>
        {
            rig.Server = change => change.Url.EndsWith("/play", StringComparison.Ordinal) ? ServerError : Ok;
            var turn = rig.Changes.Group();
            rig.Keep("/play", turn.Leader);
            rig.Keep("/coins", turn.Follower);
            turn.Close().Subscribe();
            rig.Keep("/lives");
            rig.Keep("/missions");
            rig.Run(14);
            // The four tries of the leader come first, as the queue waits for its round to end;
            // then the two single changes go in the order kept, passing over the follower, which
            // may not go without its leader.
            Assert.Equal(["/play", "/play", "/play", "/play", "/lives", "/missions"], rig.Sent.Select(sent => sent.Change.Url[(sent.Change.Url.LastIndexOf('/'))..]));
            Assert.Equal(ChangeState.Following, rig.StateOf("/coins"));
            rig.Server = _ => Ok;
            rig.Run(16);
            Assert.Empty(rig.OnDisk);
            // The follower is the last to be sent, since it is released by the leader's success.
            Assert.Equal("/coins", rig.Sent[^1].Change.Url[rig.Sent[^1].Change.Url.LastIndexOf('/')..]);
        }),
        new Case("a start that ends while a turn's upload is set aside leaves its coins waiting for it: they never go without it", rig =>
        {
            rig.Server = change => change.Url.EndsWith("/play", StringComparison.Ordinal) ? ServerError : Ok;
            var turn = rig.Changes.Group();
            rig.Keep("/play", turn.Leader);
            rig.Keep("/coins", turn.Follower);
            turn.Close().Subscribe();
            rig.Run(14);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/play"));
            // The start meets a leader that has already been set aside. Its end must not free the
            // follower, even though nothing of this turn was settled by the round.
            var drain = rig.Drain();
            rig.Run(60);
            Assert.Equal(0, drain.Settled);
            Assert.Empty(rig.TriesOf("/coins"));
            Assert.Equal(ChangeState.Following, rig.StateOf("/coins"));
            rig.Server = _ => Ok;
            rig.Run(300);
            Assert.Empty(rig.OnDisk);
            // Single also proves that the follower went once; comparing with the leader's last try
            // shows that it followed the try that succeeded.
            Assert.True(rig.TriesOf("/coins").Single() > rig.TriesOf("/play")[^1], "The coins went before the turn");
        }),
        new Case("no reply at all: everything waits, a start fails, and the next change tries again at once", rig =>
        {
            rig.Server = _ => NoReply;
            rig.Keep("/xp");
            rig.Keep("/lives");
            // Run gives back the rig, so the start begins at 14 s, after a full round without any
            // reply.
            var drain = rig.Run(14).Drain();
            rig.Run(14);
            Assert.NotNull(drain.Error);
            // With no reply at all, the first change alone probes the server and those behind it
            // stay unsent, so an outage doesn't use up a round for each of them.
            Assert.Empty(rig.TriesOf("/lives"));
            rig.Server = _ => Ok;
            // The new change wakes the whole queue: all three go within the next second, which
            // could not happen if the older two still sat out a pause.
            rig.Keep("/coins");
            rig.Run(1);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("an outage after the backend has answered again: waited on as briefly as the first", rig =>
        {
            rig.Server = _ => NoReply;
            rig.Keep("/xp");
            rig.Run(14);
            // This answer comes from a request other than a kept change. It ends the first outage,
            // and what waits is tried again at once.
            rig.Changes.Machine.Answered(Ok);
            rig.Keep("/lives");
            rig.Run(12.5);
            // A round takes 12.15 s from its first try to its fourth, so eight tries after 12.5 s
            // more mean that the second round began right after the answer.
            Assert.Equal(8, rig.TriesOf("/xp").Count);
            rig.Server = _ => Ok;
            // The second round's last failure comes about 12.2 s after the answer. An empty record
            // 15 s later means that the pause after it is again about 15 s, not a longer one
            // carried over from the first outage.
            rig.Run(15);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("a start with 3 turns and 4 life changes that fail: over in 3 s, all tried, and tried again after home", rig =>
        {
            rig.Server = change => change.Url.Contains("/play", StringComparison.Ordinal) || change.Url.Contains("/lives", StringComparison.Ordinal) ? ServerError : Ok;
            foreach (var number in Enumerable.Range(1, 3))
            {
                // Entries put on disk before the first Keep or Drain act as a record left by an
                // earlier run. The path is also the key here, so a leader is named by its path.
                rig.OnDisk.Add(Change($"/play/{number}"));
                rig.OnDisk.Add(Change($"/coins/{number}", leader: $"/play/{number}"));
            }

            rig.OnDisk.AddRange(Enumerable.Range(1, 4).Select(number => Change($"/lives/{number}")));
            var drain = rig.Drain();
            rig.Run(3.1);
            Assert.Equal(0, drain.Settled);
            // Three turns and four life changes make seven distinct keys; the three followers are
            // missing because their leaders never succeeded.
            Assert.Equal(7, rig.Sent.Select(sent => sent.Change.Key).Distinct().Count());
            Assert.DoesNotContain(rig.Sent, sent => sent.Change.Url.Contains("/coins", StringComparison.Ordinal));
            var atStart = rig.Sent.Count;
            rig.Run(30);
            // Without this check, a start could end in time simply by giving the changes up.
            Assert.True(rig.Sent.Count > atStart, "Nothing was tried again in the background");
        }),
        new Case("a start whose change hangs while the backend answers: over in 3 s; the change goes on in the background", rig =>
        {
            rig.OnDisk.Add(Change("/play"));
            rig.OnDisk.Add(Change("/lives"));
            rig.Server = _ => null;
            // Telling the machine beforehand that the backend answers is what lets the start end
            // at its 3 s limit. With nothing known to answer, as in the case of a start while
            // nothing answers, it is held longer.
            rig.Changes.Machine.Answered(Ok);
            var drain = rig.Drain();
            rig.Run(3.1);
            Assert.Equal(0, drain.Settled);
            Assert.Equal(ChangeState.SetAside, rig.StateOf("/lives"));
            rig.Server = _ => Ok;
            // Ends the hanging tries now, not at their time-outs. Each try's callback takes the
            // first result alone, so the timer that still falls due later does nothing.
            rig.TimeOutHanging();
            rig.Run(30);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("a start finds a change waiting for its next try: it goes at once, within the start", rig =>
        {
            var tries = 0;
            rig.Server = _ => ++tries <= 2 ? ServerError : Ok;
            rig.Keep("/xp");
            // Two tries have failed by now, the second at 1.11 s, so the next would go at 4.11 s.
            // Settling within 0.5 s of the start is possible only if the start cuts that pause
            // short.
            rig.Run(1.2);
            Assert.Equal(ChangeState.Waiting, rig.StateOf("/xp"));
            var drain = rig.Drain();
            rig.Run(0.5);
            Assert.Equal(1, drain.Settled);
        }),
        new Case("a start while nothing answers: held until its tries are over, then it fails", rig =>
        {
            rig.OnDisk.Add(Change("/play"));
            rig.Server = _ => NoReply;
            var drain = rig.Drain();
            // Past the 3 s at which a start would end if the backend were known to answer, the
            // round has had two tries out of four, so neither a result nor an error may be out
            // yet.
            rig.Run(3.1);
            Assert.Null(drain.Settled);
            Assert.Null(drain.Error);
            rig.Run(12);
            Assert.NotNull(drain.Error);
            Assert.Equal(4, rig.TriesOf("/play").Count);
        }),
        new Case("the earlier record: forgotten once its change is settled, also when the disk fails", rig =>
        {
            rig.DiskFails = true;
            // Both changes are known from the earlier record alone, and the failing disk keeps
            // them from being moved to the file.
            rig.Earlier[Ana] = [Change("/xp") with { User = Ana }, Change("/lives") with { User = Ana }];
            rig.Server = change => change.Url.EndsWith("/lives", StringComparison.Ordinal) ? ServerError : Ok;
            var drain = rig.Drain();
            rig.Run(1);
            // The settled change leaves the earlier record although no write has succeeded; if it
            // stayed, the next start would send it again. The other is still unsettled and must
            // stay.
            Assert.Equal(["/lives"], rig.Earlier[Ana].Select(change => change.Key));
            rig.Run(3);
            Assert.Equal(1, drain.Settled);
            rig.DiskFails = false;
            // A new change brings a write, this time with a working disk. Once the file holds the
            // unsettled change as well, the earlier record has nothing left to keep.
            rig.Keep("/coins");
            rig.Run(0.5);
            Assert.False(rig.Earlier.ContainsKey(Ana), "The earlier record stays although the file holds its change now");
        }),
        new Case("a full record: others' changes go, the unseen longest first, with a warning; the player's own never", rig =>
        {
            // The same instant at which the rig's clock starts, so each AddDays gives the exact
            // age of a change.
            var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            rig.OnDisk.AddRange(Enumerable.Range(0, 600).Select(number => Change($"/old/{number}", user: "gone", keptAt: now.AddDays(-100))));
            rig.OnDisk.AddRange(Enumerable.Range(0, 300).Select(number => Change($"/bea/{number}", user: Bea, keptAt: now.AddDays(-1))));
            // The player's own changes are the oldest of all, at 200 days. If age alone decided
            // they would go first, so the 201 expected below, with the new one, show that
            // ownership comes before age.
            rig.OnDisk.AddRange(Enumerable.Range(0, 200).Select(number => Change($"/ana/{number}", keptAt: now.AddDays(-200))));
            rig.Server = _ => ServerError;
            rig.Keep("/xp");
            // Long enough for the write at 10 ms, but not for a round to end and change what is on
            // record.
            rig.Run(0.05);
            Assert.Equal(RecordBound.MaxChanges, rig.OnDisk.Count);
            Assert.Equal(201, rig.OnDisk.Count(change => change.User == Ana));
            Assert.Equal(300, rig.OnDisk.Count(change => change.User == Bea));
            Assert.Contains(rig.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("not seen for 90 days", StringComparison.Ordinal));
        }),
        new Case("a full record: a dropped turn takes its coins and XP with it, none is left to go without it", rig =>
        {
            rig.OnDisk.Add(Change("/bea/play", user: Bea));
            rig.OnDisk.Add(Change("/bea/coins", user: Bea, leader: "/bea/play"));
            rig.OnDisk.Add(Change("/bea/xp", user: Bea, leader: "/bea/play"));
            // Three of the other player's changes, the bound less two, and the new one make two
            // too many. Dropping exactly two would leave a follower without its leader, so the
            // third has to go as well.
            rig.OnDisk.AddRange(Enumerable.Range(0, RecordBound.MaxChanges - 2).Select(number => Change($"/ana/{number}")));
            rig.Server = _ => ServerError;
            rig.Keep("/xp");
            rig.Run(0.05);
            Assert.DoesNotContain(rig.OnDisk, change => change.User == Bea);
        }),
        new Case("a full record: changes of the older version, with no time, count as the oldest and go first", rig =>
        {
            var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            rig.OnDisk.AddRange(Enumerable.Range(0, 300).Select(number => Change($"/old/{number}", user: "older")));
            rig.OnDisk.AddRange(Enumerable.Range(0, 300).Select(number => Change($"/bea/{number}", user: Bea, keptAt: now.AddDays(-1))));
            // The three lots fill the record to its bound exactly, so the new change makes it one
            // too many: one change without a time goes, leaving 299.
            rig.OnDisk.AddRange(Enumerable.Range(0, RecordBound.MaxChanges - 600).Select(number => Change($"/ana/{number}")));
            rig.Server = _ => ServerError;
            rig.Keep("/xp");
            rig.Run(0.05);
            Assert.Equal(299, rig.OnDisk.Count(change => change.User == "older"));
            Assert.Equal(300, rig.OnDisk.Count(change => change.User == Bea));
        }),
        new Case("a full record: a guest given up for a login loses theirs before a player unseen for longer, with a warning", rig =>
        {
            var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            rig.OnDisk.AddRange(Enumerable.Range(0, 600).Select(number => Change($"/cy/{number}", user: "cy", keptAt: now.AddDays(-30))));
            rig.OnDisk.AddRange(Enumerable.Range(0, 300).Select(number => Change($"/guest/{number}", user: Bea, keptAt: now.AddDays(-1))));
            rig.OnDisk.AddRange(Enumerable.Range(0, 200).Select(number => Change($"/ana/{number}", keptAt: now.AddDays(-200))));
            rig.Server = _ => ServerError;
            // Marks the guest's changes, which are one day old, so that they go before those of a
            // player not seen for 30 days. The mark is written to disk, as the check after the
            // next run shows, and so outlives this run.
            rig.Changes.GivenUp(Bea);
            rig.Run(0.05);
            Assert.All(rig.OnDisk.Where(change => change.User == Bea), change => Assert.True(change.IsGivenUp));
            rig.Keep("/xp");
            rig.Run(0.05);
            // The 1,100 changes and the new one make 1,101, and the expected 199, 600 and 201 make
            // 1,000: all 101 dropped come from the guest, none from the other two.
            Assert.Equal((199, 600, 201), (rig.OnDisk.Count(change => change.User == Bea), rig.OnDisk.Count(change => change.User == "cy"), rig.OnDisk.Count(change => change.User == Ana)));
            Assert.Contains(rig.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("guest given up for a login", StringComparison.Ordinal));
        }),
        new Case("another player logs in while a change is on its way and fails: it waits for its own player, and the other's go at once", rig =>
        {
            rig.Server = change => change.User == Ana ? NoReply : Ok;
            rig.Keep("/xp");
            // The try went at 0.01 s and its reply is due at 0.06 s, so the login falls while it
            // is on its way.
            rig.Run(0.02);
            rig.User = Bea;
            var beas = rig.Keep("/lives");
            rig.Run(0.5);
            Assert.Single(rig.TriesOf("/xp"));
            Assert.Equal(200, beas.Reply?.StatusCode);
            // Kept and not Waiting or SetAside: no timer is to wake a change whose player isn't
            // logged in, because it would go with the wrong player's login.
            Assert.Equal(ChangeState.Kept, rig.Changes.Machine.Changes.Single().State);
            rig.Server = _ => Ok;
            rig.User = Ana;
            var drain = rig.Drain();
            rig.Run(1);
            Assert.Equal(1, drain.Settled);
            Assert.All(rig.Sent, sent => Assert.Equal(sent.Change.Url.EndsWith("/xp", StringComparison.Ordinal) ? Ana : Bea, sent.Change.User));
        }),
        new Case("the disk fails: the change still goes, and it isn't counted as on record", rig =>
        {
            rig.DiskFails = true;
            var turn = rig.Changes.Group();
            var heard = rig.Keep("/play", turn.Leader);
            var isKept = false;
            // Close reports once the group is on record, so with a failing disk it must stay
            // silent even though the change itself has reached the server.
            turn.Close().Subscribe(_ => isKept = true);
            rig.Run(1);
            Assert.Equal(200, heard.Reply?.StatusCode);
            Assert.False(isKept);
        }),
        new Case("a set-aside change on a server whose every reply is 6 s late: its try in the background has the request's time, and it settles", rig =>
        {
            rig.Server = _ => ServerError;
            rig.Keep("/play");
            rig.Run(14);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/play"));
            (rig.Server, rig.Latency) = (_ => Ok, TimeSpan.FromSeconds(6));
            // A reply after 6 s would be lost to the 4 s that a repeated try has within a round,
            // and the change would never settle. The fifth try, in the background, has 30 s and
            // hears it.
            rig.Run(240);
            Assert.Null(rig.StateOf("/play"));
            Assert.Equal(5, rig.TriesOf("/play").Count);
        }),
        new Case("a change that hangs at a start steps aside when the start's time is spent: the next turn's upload goes at once", rig =>
        {
            rig.OnDisk.Add(Change("/play/1"));
            rig.Server = change => change.Url.EndsWith("/play/1", StringComparison.Ordinal) ? null : Ok;
            // The answer makes the start end at its time limit even though its change still hangs.
            rig.Changes.Machine.Answered(Ok);
            rig.Drain();
            rig.Run(3.5);
            rig.Keep("/play/2");
            rig.Run(0.5);
            Assert.Null(rig.StateOf("/play/2"));
            // The try is still on its way but no longer blocks the queue, which is what sets
            // SendingAside apart from Sending.
            Assert.Equal(ChangeState.SendingAside, rig.StateOf("/play/1"));
            rig.Server = _ => Ok;
            rig.Run(60);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("a change set aside in this run has its try beside the others at a start: it holds up neither the start nor the next upload", rig =>
        {
            rig.Server = change => change.Url.EndsWith("/play/1", StringComparison.Ordinal) ? ServerError : Ok;
            rig.Keep("/play/1");
            rig.Run(14);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/play/1"));
            // The route changes from failing to hanging, so that the try made by the start stays
            // open while the next upload is checked.
            rig.Server = change => change.Url.EndsWith("/play/1", StringComparison.Ordinal) ? null : Ok;
            var drain = rig.Drain();
            rig.Keep("/play/2");
            // Half a second is far below the start's 3 s limit, so the start must have ended
            // without waiting for the hanging try.
            rig.Run(0.5);
            Assert.Equal(0, drain.Settled);
            Assert.Null(rig.StateOf("/play/2"));
        }),
        new Case("another player's change waiting out its pause holds up no login, and never goes with the other player's token", rig =>
        {
            rig.Server = change => change.User == Ana ? ServerError : Ok;
            rig.Keep("/xp");
            rig.Run(1.2);
            Assert.Equal(ChangeState.Waiting, rig.StateOf("/xp"));
            rig.User = Bea;
            var drain = rig.Drain();
            var lives = rig.Keep("/lives");
            rig.Run(0.5);
            Assert.Equal(200, lives.Reply?.StatusCode);
            Assert.Equal(0, drain.Settled);
            rig.Run(30);
            // Its third try was due at 4.11 s. That wake-up still comes while the other player is
            // logged in and must send nothing.
            Assert.Equal(2, rig.TriesOf("/xp").Count);
            Assert.All(rig.Sent, sent => Assert.Equal(sent.Change.Url.EndsWith("/xp", StringComparison.Ordinal) ? Ana : Bea, sent.Change.User));
        }),
        new Case("a change waiting out its pause when another player logs in, with nothing else going on, waits for its own player", rig =>
        {
            rig.Server = change => change.User == Ana ? ServerError : Ok;
            rig.Keep("/xp");
            rig.Run(1.2);
            rig.User = Bea;
            // No start, new change or answer tells the machine of the login here; the wake-up from
            // the pause has to look at the current player by itself.
            rig.Run(30);
            Assert.Equal(2, rig.TriesOf("/xp").Count);
            Assert.Equal(ChangeState.Kept, rig.Changes.Machine.Changes.Single().State);
        }),
        new Case("a try that throws is a try that may pass: the change stays on record and the others go on", rig =>
        {
            var throws = true;
            // An InvalidOperationException passes through the rig as a sender's failure. An
            // assertion's exception would be kept and thrown again by Run, so the test uses
            // another type on purpose.
            rig.Server = change => throws && change.Url.EndsWith("/xp", StringComparison.Ordinal) ? throw new InvalidOperationException("No token") : Ok;
            var xp = rig.Keep("/xp");
            var lives = rig.Keep("/lives");
            rig.Run(14);
            // The other change was answered, so the failures count against this change alone and
            // not as an outage.
            Assert.Equal(ChangeState.SetAside, rig.StateOf("/xp"));
            Assert.Equal(200, lives.Reply?.StatusCode);
            // The caller hears something even when the try threw; otherwise whoever waits for the
            // reply would wait for good.
            Assert.NotNull(xp.Reply);
            throws = false;
            rig.Run(20);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("a start that ends at the backend's first answer sets aside what waits for its next try", rig =>
        {
            rig.OnDisk.Add(Change("/play"));
            rig.Server = _ => NoReply;
            var drain = rig.Drain();
            rig.Run(3.1);
            Assert.Equal(ChangeState.Waiting, rig.StateOf("/play"));
            // No Run follows before the checks: the answer itself must set the waiting change
            // aside and end the start in the same call.
            rig.Changes.Machine.Answered(Ok);
            Assert.Equal(ChangeState.SetAside, rig.StateOf("/play"));
            Assert.Equal(0, drain.Settled);
        }),
        new Case("a full record in bytes, not in number: others' changes go until it is within its bound", rig =>
        {
            var big = new string('x', 10_000);
            // 150 changes of 10,000 characters are far below the bound in number, so the size
            // alone must set off the dropping.
            rig.OnDisk.AddRange(Enumerable.Range(0, 150).Select(number => Change($"/bea/{number}", user: Bea) with { Body = big }));
            rig.Server = _ => ServerError;
            rig.Keep("/xp");
            rig.Run(0.05);
            // One of these changes takes a little more than 10,000 bytes. If no more go than
            // needed, less than one change's size is left free, hence the lower limit of 11,000
            // below the bound.
            Assert.InRange(rig.OnDisk.Sum(RecordBound.SizeOf), RecordBound.MaxBytes - 11_000, RecordBound.MaxBytes);
            Assert.Contains(rig.OnDisk, change => change.User == Ana);
        }),
        new Case("a change waits, for its player to be told so, from its first failure until it is settled, also while it is tried again", rig =>
        {
            rig.Server = _ => NoReply;
            rig.Keep("/xp");
            var told = new List<ChangeSignal?>();
            rig.Changes.WaitChanged += told.Add;
            // The first try has just gone and nothing has failed yet, so there is no wait to tell
            // the player of.
            rig.Run(0.01);
            Assert.Null(rig.Changes.WaitReason);
            rig.Run(14);
            Assert.Equal(ChangeSignal.Unanswered, rig.Changes.WaitReason);
            rig.Server = _ => Ok;
            rig.Keep("/lives");
            // The new change is written after 10 ms and brings the older one's try, whose reply
            // takes 50 ms more. At 30 ms that try is open, and the reason must hold until it
            // succeeds or the notice would flicker.
            rig.Run(0.03);
            Assert.Equal(ChangeState.Sending, rig.StateOf("/xp"));
            Assert.Equal(ChangeSignal.Unanswered, rig.Changes.WaitReason);
            rig.Run(1);
            Assert.Null(rig.Changes.WaitReason);
            // Four failures gave one signal, and settling gave the other, so repeated failures for
            // the same reason aren't told again.
            Assert.Equal([ChangeSignal.Unanswered, null], told);
        }),
        new Case("a full record while another player's turn is on its way: the turn keeps its coins, and the record keeps to its bound", rig =>
        {
            rig.User = Bea;
            // Keeps the leader on its way long enough for the other player to fill the record in
            // the meantime.
            rig.Latency = TimeSpan.FromSeconds(5);
            rig.Server = change => change.User == Bea ? Ok : ServerError;
            var turn = rig.Changes.Group();
            var play = rig.Keep("/bea/play", turn.Leader);
            rig.Keep("/bea/coins", turn.Follower);
            turn.Close().Subscribe();
            rig.Run(0.05);
            rig.User = Ana;
            // As many changes as the record can hold, on top of the turn's two, force something
            // out. Dropping the turn now would lose its follower just as the leader is being
            // taken.
            foreach (var number in Enumerable.Range(0, RecordBound.MaxChanges)) rig.Keep($"/ana/{number}");
            rig.Run(6);
            Assert.Equal(200, play.Reply?.StatusCode);
            // The leader has been taken, so the follower no longer follows; it is Kept because its
            // own player isn't logged in.
            Assert.Equal(ChangeState.Kept, rig.StateOf("/bea/coins"));
            Assert.InRange(rig.OnDisk.Count, 0, RecordBound.MaxChanges);
            Assert.Contains(rig.OnDisk, change => change.Url.EndsWith("/bea/coins", StringComparison.Ordinal));
            rig.User = Bea;
            rig.Drain();
            rig.Run(6);
            Assert.Single(rig.TriesOf("/bea/coins"));
        }),
        new Case("a record over its bound with the logged-in player's changes alone: their oldest whole groups go, with a warning, never one on its way", rig =>
        {
            rig.OnDisk.Add(Change("/ana/play"));
            rig.OnDisk.Add(Change("/ana/coins", leader: "/ana/play"));
            rig.OnDisk.Add(Change("/ana/turn"));
            rig.OnDisk.Add(Change("/ana/turn/coins", leader: "/ana/turn"));
            rig.OnDisk.Add(Change("/ana/turn/xp", leader: "/ana/turn"));
            rig.OnDisk.AddRange(Enumerable.Range(0, 1095).Select(number => Change($"/ana/{number}")));
            // The first change hangs once the start sends it, which makes its group the oldest and
            // also one that may not be dropped.
            rig.Server = _ => null;
            rig.Drain();
            rig.Run(0.05);
            Assert.Equal(ChangeState.Sending, rig.StateOf("/ana/play"));
            // With this one the record has 1,101 changes, all of one player, so there is nobody
            // else's to drop first.
            rig.Keep("/xp");
            rig.Run(0.05);
            Assert.Equal(RecordBound.MaxChanges, rig.OnDisk.Count);
            Assert.Equal(RecordBound.MaxChanges, rig.Changes.Machine.Changes.Count);
            var kept = rig.OnDisk.Select(change => change.Key).ToHashSet();
            // The group on its way stays whole, follower included, although it is the oldest; the
            // next oldest group goes whole instead.
            Assert.Superset(new HashSet<string> { "/ana/play", "/ana/coins" }, kept);
            Assert.DoesNotContain("/ana/turn/xp", kept);
            Assert.DoesNotContain("/ana/turn", kept);
            Assert.Contains(rig.OnDisk, change => change.Url.EndsWith("/game/xp", StringComparison.Ordinal));
            Assert.Contains(rig.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("logged-in player", StringComparison.Ordinal));

            // The server keeps as many replies a player as the record holds, so that none on record outlives its reply there.
            var settings = typeof(Quiddlet.Server.BackendServer).Assembly.GetType("Quiddlet.Server.Hosting.ServerSettings", throwOnError: true)!;
            // The type and the property are found by name at run time, so renaming either breaks
            // this case and not the build. The value read is the default of a newly made settings
            // object.
            var keeps = (int)settings.GetProperty("KeptRepliesPerPlayer")!.GetValue(Activator.CreateInstance(settings, nonPublic: true))!;
            Assert.InRange(keeps, RecordBound.MaxChanges, int.MaxValue);
        }),
        new Case("a turn kept behind another change's try is delayed at once, whether that try hangs or fails: its waiters go on, and its reply still comes", rig =>
        {
            rig.Server = change => change.Url.Contains("/missions/1", StringComparison.Ordinal) ? null
                : change.Url.Contains("/missions", StringComparison.Ordinal) ? ServerError : Ok;
            var delayed = new HashSet<string>();
            // Nothing is ahead of this turn, so it sets the baseline: it succeeds within a second
            // without being reported as delayed.
            var alone = Turn("/play/1");
            rig.Run(1);
            Assert.Equal(200, alone.Reply?.StatusCode);
            Assert.Empty(delayed);

            rig.Keep("/missions/1");
            // The other change is sent at 10 ms and is open from then on, so the turn made next
            // finds the queue already taken.
            rig.Run(0.02);
            var behindAHang = Turn("/play/2");
            rig.Run(0.02);
            Assert.Equal(["/play/2"], delayed);
            // Time enough for the hanging try to reach its time-out and step aside, after which
            // the turn behind it can go.
            rig.Run(60);
            Assert.Equal(200, behindAHang.Reply?.StatusCode);

            rig.Keep("/missions/2");
            rig.Run(0.02);
            var behindATry = Turn("/play/4");
            // The change ahead was sent at 10 ms and fails at 60 ms. At 40 ms it is still on its
            // way, so the delay is reported before anything has failed.
            rig.Run(0.02);
            Assert.Contains("/play/4", delayed);

            var behindAPause = Turn("/play/3");
            // Takes the clock past that failure to 90 ms, where the change ahead waits out its 1 s
            // pause: this turn is held by a pause and not by a try.
            rig.Run(0.05);
            Assert.Contains("/play/3", delayed);
            rig.Run(30);
            Assert.Equal((200, 200), (behindATry.Reply?.StatusCode, behindAPause.Reply?.StatusCode));
            // The set drops repeated reports and Order sorts them, since the fourth turn was made
            // before the third.
            Assert.Equal(["/play/2", "/play/3", "/play/4"], delayed.Order());

            Heard Turn(string path)
            {
                var turn = rig.Changes.Group();
                var heard = rig.Keep(path, turn.Leader);
                rig.Keep(path + "/coins", turn.Follower);
                turn.Close().Subscribe();
                turn.WhenDelayed().Subscribe(_ => delayed.Add(path));
                return heard;
            }
        }),
        new Case("a change set aside before, back on record for its player: one try, not a whole round", rig =>
        {
            rig.Server = _ => ServerError;
            rig.Keep("/xp");
            rig.Run(14);
            Assert.Equal(4, rig.TriesOf("/xp").Count);
            rig.Server = _ => null;
            // Brings the clock to 30 s, so the background try of 27.21 s has gone and hangs.
            rig.Run(16);
            Assert.Equal((5, ChangeState.SendingAside), (rig.TriesOf("/xp").Count, rig.StateOf("/xp")));
            rig.User = Bea;
            // The try ends while the other player is logged in, so the change goes back to waiting
            // for its own player instead of being set aside again.
            rig.TimeOutHanging();
            Assert.Equal(ChangeState.Kept, rig.StateOf("/xp"));
            (rig.User, rig.Server) = (Ana, _ => ServerError);
            rig.Drain();
            rig.Run(14);
            // Four tries of the first round, one in the background and one at this start make six.
            // A change that had lost its history would get a whole round and reach nine.
            Assert.Equal(6, rig.TriesOf("/xp").Count);
        }),
        new Case("an outage behind a proxy's 429 page over five turns: once the backend answers again, every turn goes within a minute", rig =>
        {
            // The page has the status of a refusal but not the backend's error body, so it counts
            // as an outage and the turns stay on record.
            rig.Server = _ => Reply(429, Html);
            foreach (var number in Enumerable.Range(1, 5))
            {
                var turn = rig.Changes.Group();
                rig.Keep($"/play/{number}", turn.Leader);
                rig.Keep($"/coins/{number}", turn.Follower);
                turn.Close().Subscribe();
                // Each turn has two minutes in the outage, so that the pauses have time to grow
                // before the next one is added.
                rig.Run(120);
            }

            rig.Run(1200);
            // Five leaders and five followers: nothing was dropped or refused during the whole
            // outage.
            Assert.Equal(10, rig.OnDisk.Count);
            AllGoWithinAMinuteOfTheServersReturn(rig, answeredAtOnce: true);
        }),
        new Case("a plain stop of the server: once it answers again, what waits goes within a minute", rig =>
        {
            rig.Server = _ => NoReply;
            rig.Keep("/play");
            rig.Run(14);
            // A failed request is reported here as well, and must not count as a sign that the
            // backend answers.
            rig.Changes.Machine.Answered(WebResponse.NetworkError("Connection refused"));
            rig.Run(1800);
            Assert.Equal(MachineMode.Unreachable, rig.Changes.Machine.Mode);
            AllGoWithinAMinuteOfTheServersReturn(rig, answeredAtOnce: true);
        }),
        new Case("a plain stop of the server that nothing else asks: the machine itself asks again within a minute of its return", rig =>
        {
            rig.Server = _ => NoReply;
            rig.Keep("/play");
            rig.Run(1800);
            Assert.Equal(MachineMode.Unreachable, rig.Changes.Machine.Mode);
            // At one round in 30 s, 1,800 s hold 60 rounds of four tries, so 240 is the most
            // allowed.
            Assert.True(rig.TriesOf("/play").Count <= 4 * 60, "The machine asked a stopped server more than once a round every 30 s");
            AllGoWithinAMinuteOfTheServersReturn(rig, answeredAtOnce: false);
        }),
        new Case("an outage behind a proxy's 429 page that nothing else asks: once the server answers again, the turn goes within a minute", rig =>
        {
            rig.Server = _ => Reply(429, Html);
            var turn = rig.Changes.Group();
            rig.Keep("/play", turn.Leader);
            rig.Keep("/coins", turn.Follower);
            turn.Close().Subscribe();
            rig.Run(1800);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/play"));
            // Four tries of the first round, then one in each 30 s of the 1,800 s. A set-aside
            // change has single tries, so the limit is far below that for an unreachable server.
            Assert.True(rig.TriesOf("/play").Count <= 4 + 60, "The upload was tried more than once every 30 s in the outage");
            AllGoWithinAMinuteOfTheServersReturn(rig, answeredAtOnce: false);
        }),
        new Case("the backend's first answer after an outage puts off no try that was due sooner", rig =>
        {
            // Draws the longest waits, so that the due time worked out below is the latest
            // possible one.
            rig.Chance = 1;
            rig.Server = _ => Reply(429, Html);
            rig.Keep("/play");
            rig.Run(600);
            Assert.Equal(ChangeState.SetAsideInOutage, rig.StateOf("/play"));
            // The pause is counted from the reply, so the latency is added to the last try's time
            // and the stretched wait.
            var due = rig.TriesOf("/play")[^1] + RetryPolicy.LongestWaitForBackend * (1 + RetryPolicy.Jitter) + rig.Latency;
            rig.Server = _ => Ok;
            rig.Run((due - rig.Now - TimeSpan.FromSeconds(2)).TotalSeconds);
            // The answer comes 2 s before the try is due. If it started a new pause, the try would
            // fall outside the next 5 s and the record would not be empty.
            rig.Changes.Machine.Answered(Ok);
            rig.Run(5);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("a route that fails while the backend answers the others keeps a pause that grows, to no more than about a minute: no hot loop, and no wait of minutes", rig =>
        {
            rig.Chance = 1;
            rig.Server = change => change.Url.EndsWith("/play", StringComparison.Ordinal) ? Reply(403, Html) : Ok;
            rig.Keep("/play");
            // For 900 s the backend answers something else every 10 s. If each answer reset the
            // pause, the failing route would be tried over and over at the shortest wait.
            foreach (var _ in Enumerable.Range(0, 90))
            {
                rig.Changes.Machine.Answered(Ok);
                rig.Run(10);
            }

            // Skipping three leaves the round's last try as the first point, so the gaps measured
            // are those of the background alone.
            var background = rig.TriesOf("/play").Skip(3).Select(at => at.TotalSeconds).ToList();
            var gaps = background.Zip(background.Skip(1), (earlier, later) => later - earlier).ToList();
            // Each gap is compared with the one before it; the 0.01 s allows for rounding in the
            // floating-point seconds.
            Assert.True(gaps.Zip(gaps.Skip(1)).All(pair => pair.Second >= pair.First - 0.01), $"The pause shrank: {string.Join(", ", gaps)}");
            Assert.InRange(gaps.Min(), 15, 60);
            // The longest gap must come close to a minute as well as stay within it, which shows
            // that the pause grew as far as its limit.
            Assert.InRange(gaps.Max(), 50, 60);
        }),
        new Case("a try that the player asks for puts off no try that was due, and its failure brings the next no later than it was due", rig =>
        {
            rig.Server = _ => Reply(429, Html);
            rig.Keep("/play");
            rig.Run(14);
            rig.Changes.Machine.Answered(Ok);
            rig.Run(0.1);
            Assert.Equal(ChangeState.SetAside, rig.StateOf("/play"));
            rig.Run(60);
            // DueAt is a time of day on the rig's clock, not a span since its start, which is why
            // the start instant is taken off again further down.
            var due = rig.Changes.Machine.Changes.Single().DueAt!.Value;
            var asked = rig.TriesOf("/play").Count;
            rig.Changes.TryAgainNow();
            rig.Run(0.1);
            Assert.Equal(asked + 1, rig.TriesOf("/play").Count);
            // The player's try has failed by now. The next may be due sooner than before but not
            // later, or pressing the button would make the wait longer.
            Assert.True(rig.Changes.Machine.Changes.Single().DueAt <= due, "The player's try put the next one off");
            rig.Server = _ => Ok;
            // Runs to just after the time noted before the player's try, with a server that now
            // takes everything.
            rig.Run((due - new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) - rig.Now).TotalSeconds + 0.1);
            Assert.Empty(rig.OnDisk);
        }),
        new Case("an update demand refuses nothing: what is on record stays, nothing goes meanwhile, whatever the player asks, and it goes once when the backend answers without asking", rig =>
        {
            rig.Server = _ => UpdateDemand;
            var turn = rig.Changes.Group();
            var play = rig.Keep("/play", turn.Leader);
            rig.Keep("/coins", turn.Follower);
            rig.Keep("/xp", turn.Follower);
            var isDelayed = false;
            turn.Close().Subscribe();
            turn.WhenDelayed().Subscribe(_ => isDelayed = true);
            rig.Keep("/missions");
            rig.Run(1);
            // The caller hears the demand as its reply although the change itself stays on record,
            // so a reply here doesn't mean that the change is settled.
            Assert.Equal(426, play.Reply?.StatusCode);
            // All four changes are on disk but one request was enough to find out; the rest were
            // held without being tried.
            Assert.Equal((4, 1, MachineMode.Outdated), (rig.OnDisk.Count, rig.Sent.Count, rig.Changes.Machine.Mode));
            Assert.All(rig.Changes.Machine.Changes, each => Assert.Contains(each.State, new[] { ChangeState.HeldForUpdate, ChangeState.Following }));
            // No reason for a wait is given, since the update request has its own message to the
            // player and the notice would compete with it.
            Assert.Null(rig.Changes.WaitReason);

            // The notice's button, a start, a new change, the backend asking again and a proxy's page send nothing: only the
            // machine asks again, with the first change held, one try at a time and no more than once in 15 s.
            rig.Changes.TryAgainNow();
            var drain = rig.Drain();
            rig.Run(0.1);
            Assert.Equal(0, drain.Settled);
            var lives = rig.Keep("/lives");
            rig.Changes.Machine.Answered(UpdateDemand);
            rig.Changes.Machine.Answered(Reply(429, Html));
            rig.Run(3600);
            Assert.Equal(5, rig.OnDisk.Count);
            Assert.All(rig.Sent, sent => Assert.EndsWith("/play", sent.Change.Url, StringComparison.Ordinal));
            // The upper limit is a pause of 45 s stretched by a fifth, which is 54 s, plus a
            // second for the reply.
            Assert.All(rig.TriesOf("/play").Zip(rig.TriesOf("/play").Skip(1)), pair => Assert.InRange((pair.Second - pair.First).TotalSeconds, 15, 45 * 1.2 + 1));

            rig.Server = _ => Ok;
            var asked = rig.Sent.Count;
            // An answer that makes no demand ends the hold, so everything must go within 5 s and
            // not at the machine's next try.
            rig.Changes.Machine.Answered(Ok);
            rig.Run(5);
            Assert.Empty(rig.OnDisk);
            Assert.Equal(200, lives.Reply?.StatusCode);
            Assert.True(isDelayed, "The turn's waiters waited for a server that asks for an update");
            // Skipping what was sent before leaves the release order: the leader, its followers,
            // then the single changes as they were kept.
            Assert.Equal(["/play", "/coins", "/xp", "/missions", "/lives"], rig.Sent.Skip(asked).Select(sent => sent.Change.Url.Split("/game")[1]));
        }),
        new Case("an update demand holds through the answers of the platform's routes, which never ask, and ends with one from the game's", rig =>
        {
            rig.Server = _ => UpdateDemand;
            rig.Keep("/xp");
            rig.Run(1);
            rig.Server = _ => Ok;
            // The address decides what an Ok proves: this route would answer an outdated game too,
            // so the demand must hold and nothing may go.
            rig.Changes.Machine.Answered(Ok, "http://127.0.0.1:5000/providers/friends");
            rig.Run(1);
            Assert.Equal((MachineMode.Outdated, 1, 1), (rig.Changes.Machine.Mode, rig.Sent.Count, rig.OnDisk.Count));

            rig.Changes.Machine.Answered(Ok, "http://127.0.0.1:5000/game/users/ann/economy");
            rig.Run(5);
            Assert.Equal((MachineMode.Answering, 2), (rig.Changes.Machine.Mode, rig.Sent.Count));
            Assert.Empty(rig.OnDisk);
        }),
        new Case("the waits are stretched by up to a fifth, from the random source", rig =>
        {
            rig.Server = _ => ServerError;
            rig.Chance = 1;
            rig.Keep("/xp");
            rig.Run(14);
            rig.Chance = 0.5;
            rig.Keep("/lives");
            rig.Run(14);
            // Three gaps from each round, the reply's 0.05 s taken off. The pauses of 1, 3 and 8 s
            // grow by 20 % at chance 1, to 1.2, 3.6 and 9.6 s, and by 10 % at 0.5, to 1.1, 3.3 and
            // 8.8 s.
            var waits = (double[])[.. Gaps(rig.TriesOf("/xp")), .. Gaps(rig.TriesOf("/lives"))];
            Assert.Equal([1.2, 3.6, 9.6, 1.1, 3.3, 8.8], waits);

            static IEnumerable<double> Gaps(List<TimeSpan> tries) => tries.Take(3).Zip(tries.Skip(1)).Select(pair => Math.Round((pair.Second - pair.First).TotalSeconds - 0.05, 2));
        }));

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_kept_change_takes_its_way(Case @case)
    {
        // Disposing throws the first assertion that failed inside the Server function, so one
        // raised outside Run isn't lost either.
        using var rig = new ChangeMachineRig();
        @case.Play(rig);
    }

    /// <summary>
    /// Not JSON and without the code and error of the backend's own replies, which is how the tests
    /// tell a proxy's page from a refusal under the same status.
    /// </summary>
    public const string Html = "<html><body><h1>Access denied</h1></body></html>";

    /// <summary>What the backend answers a game older than it takes.</summary>
    public static WebResponse UpdateDemand => Reply(426, """{"code":"426","error":"QDX-Required-Version: 99.0"}""");

    /// <summary>A reverse proxy's or firewall's own page, and any 408 or 429, may pass: the turn and its coins waited on record.</summary>
    [Theory]
    [InlineData(403, false)]
    [InlineData(407, false)]
    [InlineData(429, false)]
    [InlineData(404, false)]
    [InlineData(408, true)]
    [InlineData(429, true)]
    public void A_4xx_that_isnt_the_backends_refusal_keeps_the_turn_and_its_coins_until_the_server_takes_them(int status, bool isTheBackends)
    {
        using var rig = new ChangeMachineRig();
        var isFailing = true;
        rig.Server = change => isFailing && change.Url.EndsWith("/play", StringComparison.Ordinal) ? isTheBackends ? Refusal(status) : Reply(status, Html) : Ok;
        var turn = rig.Changes.Group();
        rig.Keep("/play", turn.Leader);
        rig.Keep("/coins", turn.Follower);
        turn.Close().Subscribe();
        rig.Run(14);
        // The same status leads to two states: the backend's own 408 or 429 shows that it is
        // reachable, while a page from something in front of it counts as an outage. The follower
        // waits in both.
        Assert.Equal((isTheBackends ? ChangeState.SetAside : ChangeState.SetAsideInOutage, ChangeState.Following), (rig.StateOf("/play"), rig.StateOf("/coins")));

        isFailing = false;
        // The background try after the round falls at about 27.21 s and this run lasts to 34 s, so
        // it covers that try and the follower's.
        rig.Run(20);
        Assert.Empty(rig.OnDisk);
        Assert.Single(rig.TriesOf("/coins"));
    }

    /// <summary>A proxy's page for a backend that it can't reach is no answer: the change stepped aside as if the backend had answered.</summary>
    [Theory]
    [InlineData(502, false, ChangeState.Kept)]
    [InlineData(503, false, ChangeState.Kept)]
    [InlineData(504, false, ChangeState.Kept)]
    [InlineData(503, true, ChangeState.SetAside)]
    public void A_proxys_page_for_a_backend_it_cant_reach_makes_every_change_wait(int status, bool isTheBackends, ChangeState after)
    {
        using var rig = new ChangeMachineRig();
        // The status 503 is tried with both bodies: as a page it means that nobody answered and
        // the change stays Kept, as the backend's own error it sets the change aside.
        rig.Server = _ => isTheBackends ? Refusal(status) : Reply(status, Html);
        rig.Keep("/xp");
        rig.Run(14);
        Assert.Equal(after, rig.StateOf("/xp"));
    }

    /// <summary>
    /// A start on a server that asks for a newer game dropped all eight changes on record, a turn with them: they stay, one try
    /// finds out, and all of them go once with a later run whose server takes the game.
    /// </summary>
    [Fact]
    public void An_update_demand_at_a_start_drops_nothing_and_a_later_run_sends_it_all_once()
    {
        // Declared outside the first rig's block so that the record outlives it and can be handed
        // to the later run.
        List<PendingChange> left;
        using (var rig = new ChangeMachineRig())
        {
            foreach (var number in Enumerable.Range(1, 2))
            {
                rig.OnDisk.Add(Change($"/play/{number}"));
                rig.OnDisk.Add(Change($"/coins/{number}", leader: $"/play/{number}"));
                rig.OnDisk.Add(Change($"/xp/{number}", leader: $"/play/{number}"));
            }

            rig.OnDisk.AddRange([Change("/missions"), Change("/lives")]);
            rig.Server = _ => UpdateDemand;
            var drain = rig.Drain();
            rig.Run(1);
            // Two turns of three changes and two single ones make eight, all still there after one
            // request, and the start ends without an error and with nothing settled.
            Assert.Equal((0, 8, 1), (drain.Settled, rig.OnDisk.Count, rig.Sent.Count));
            rig.Drain();
            // An hour and a second start check that the hold doesn't wear off; the machine goes on
            // asking with the first change alone.
            rig.Run(3600);
            Assert.Equal(8, rig.OnDisk.Count);
            Assert.All(rig.Sent, sent => Assert.EndsWith("/play/1", sent.Change.Url, StringComparison.Ordinal));
            left = rig.OnDisk;
        }

        // The new rig gets copies in its list and its default server takes everything, like a
        // later run against a server that accepts the game.
        using var later = new ChangeMachineRig([.. left]);
        later.Drain();
        later.Run(5);
        Assert.Empty(later.OnDisk);
        Assert.Equal(8, later.Sent.Count);
        // Eight sends with eight distinct keys: each change went once, so the first run's tries
        // left nothing to be doubled.
        Assert.Equal(8, later.Sent.Select(sent => sent.Change.Key).Distinct().Count());
    }

    /// <summary>
    /// The test chooses its steps by comparing these strings, with the last one falling to its
    /// default branch, so a changed wording must be changed there too.
    /// </summary>
    public static TheoryData<string> Demands =>
    [
        "a try in the background, as the server comes back",
        "a start's round",
        "a read while nothing answered",
        "the platform's reads alone",
        "a change on its way as a read met it",
    ];

    /// <summary>
    /// With a turn on record and the server stopped, a server that came back asking for an update had the machine hold everything
    /// and tell nobody: no update popup, and nothing asked the server again until the player opened another screen. Whichever
    /// request meets the demand, who listens hears it once, nothing but the machine's own asking goes meanwhile, and once the
    /// server takes the game, the turn reaches it within a minute with nothing done by the player.
    /// </summary>
    [Theory]
    [MemberData(nameof(Demands))]
    public void An_update_demand_is_told_once_and_what_it_holds_goes_within_a_minute_of_the_server_taking_the_game(string where)
    {
        var platform = new WebRequest("GET", "http://127.0.0.1:5000/platform/users/ana/friends");
        // The demand's time starts at the largest value, so a try sent in the outdated mode before
        // the demand was told to the listener gives a negative gap and fails the 15 s check.
        var (asks, told, outdatedSince, lastTry) = (true, 0, TimeSpan.MaxValue, TimeSpan.Zero);
        using var rig = new ChangeMachineRig();
        rig.Changes.UpdateAsked += _ => (told, outdatedSince) = (told + 1, rig.Now);
        rig.Server = change =>
        {
            // While outdated, only the machine asks again: one try at a time, 15 s at least after the demand and after each other.
            if (rig.Changes.Machine.Mode == MachineMode.Outdated)
            {
                // The gap is counted from the later of the demand and the last try, which covers
                // the first try after the demand as well as those that follow it.
                Assert.True(rig.Now - (outdatedSince > lastTry ? outdatedSince : lastTry) >= TimeSpan.FromSeconds(15), $"{change.Url} went {rig.Now} while outdated");
                lastTry = rig.Now;
            }

            // In the platform's case a request to the game's routes would be taken at once. A turn
            // that went too early would then leave the record, which the count of three below
            // would show.
            var isAsked = where == "the platform's reads alone" ? change.Url.Contains("/platform/", StringComparison.Ordinal) : !change.Url.Contains("/platform/", StringComparison.Ordinal);
            return asks && isAsked ? UpdateDemand : Ok;
        };

        var turn = rig.Changes.Group();
        var isDelayed = false;
        turn.WhenDelayed().Subscribe(_ => isDelayed = true);
        // Kept so that the cases that begin with an outage can bring this server back after
        // replacing it.
        var server = rig.Server;
        switch (where)
        {
            case "a try in the background, as the server comes back":
                rig.Server = _ => NoReply;
                KeepTurn();
                rig.Run(14);
                Assert.Equal(MachineMode.Unreachable, rig.Changes.Machine.Mode);
                rig.Server = server;
                break;
            case "a start's round":
                // The turn comes from disk and not through the group, so the group stays empty and
                // the check on its waiters leaves this case out.
                rig.OnDisk.AddRange([Change("/play"), Change("/coins", leader: "/play"), Change("/xp", leader: "/play")]);
                var drain = rig.Drain();
                rig.Run(1);
                Assert.Equal(0, drain.Settled);
                break;
            case "a read while nothing answered":
                rig.Server = _ => NoReply;
                KeepTurn();
                rig.Run(14);
                rig.Server = server;
                Assert.Equal(MachineMode.Unreachable, rig.Changes.Machine.Mode);
                rig.Changes.Machine.Answered(UpdateDemand, new WebRequest("GET", "http://127.0.0.1:5000/game/users/ana/economy"));

                // The demand holds at once, not once a later try of the turn meets it too.
                Assert.Equal((1, MachineMode.Outdated), (told, rig.Changes.Machine.Mode));
                break;
            case "the platform's reads alone":
                // The demand is met before any change is kept, so the turn that follows has to be
                // held without a single try of its own.
                rig.Changes.Machine.Answered(UpdateDemand, platform);
                KeepTurn();
                break;
            default:
                // With replies of 2 s, the upload sent at 0.01 s is still open when the read meets
                // the demand at 1 s. Its 500 arrives at 2.01 s, when the machine is already
                // outdated, and must not end the hold.
                rig.Latency = TimeSpan.FromSeconds(2);
                rig.Server = _ => ServerError;
                KeepTurn();
                rig.Run(1);
                rig.Changes.Machine.Answered(UpdateDemand, new WebRequest("GET", "http://127.0.0.1:5000/game/users/ana/economy"));
                rig.Run(1.5);
                rig.Server = server;
                break;
        }

        // Ten minutes give room for many more of the machine's tries, each meeting the demand
        // again, while the listener may be told once.
        rig.Run(600);
        Assert.Equal((1, 3, MachineMode.Outdated), (told, rig.OnDisk.Count, rig.Changes.Machine.Mode));
        Assert.DoesNotContain(rig.Sent, sent => sent.Change.Url.EndsWith("/coins", StringComparison.Ordinal));

        // The update popup tells of the wait, and no notice covers it, whatever failed before; the turn's waiters went on.
        Assert.Null(rig.Changes.WaitReason);
        Assert.True(where == "a start's round" || isDelayed, "The turn's waiters waited for a server that asks for an update");

        (asks, rig.Chance) = (false, 1);
        // The longest pause while outdated is 45 s stretched to 54 s, so a minute covers the wait
        // for the next try and the turn's three sends.
        rig.Run(60);
        Assert.Empty(rig.OnDisk);
        Assert.Equal(1, told);

        void KeepTurn()
        {
            rig.Keep("/play", turn.Leader);
            rig.Keep("/coins", turn.Follower);
            rig.Keep("/xp", turn.Follower);
            turn.Close().Subscribe();
        }
    }

    /// <summary>
    /// A turn kept before the change ahead of it left, and whose try failed after the turn was written, was not told that it was
    /// delayed: the board waited for the other change's whole round. Whoever waits for the turn goes on once the change before it
    /// fails.
    /// </summary>
    [Fact]
    public void A_turn_behind_a_change_that_fails_is_told_that_it_is_delayed()
    {
        using var rig = new ChangeMachineRig();
        rig.Server = _ => NoReply;
        rig.Keep("/missions");
        // Past the round's end at about 12.2 s, so the machine is in its unreachable mode and the
        // change ahead has had its tries.
        rig.Run(20);
        Assert.Equal(MachineMode.Unreachable, rig.Changes.Machine.Mode);

        rig.Server = change => change.Url.EndsWith("/missions", StringComparison.Ordinal) ? ServerError : Ok;
        var turn = rig.Changes.Group();
        rig.Keep("/play", turn.Leader);
        turn.Close().Subscribe();
        var isDelayed = false;
        turn.WhenDelayed().Subscribe(_ => isDelayed = true);
        // The turn's write at 10 ms set off the change ahead, whose reply comes at 60 ms; at 20 ms
        // the turn is on record behind a try that hasn't failed yet.
        rig.Run(0.02);
        Assert.Equal((ChangeState.Sending, ChangeState.Kept), (rig.StateOf("/missions"), rig.StateOf("/play")));
        Assert.False(isDelayed, "The turn was told that it was delayed before anything failed");

        // Covers the failure at 60 ms but not the 1 s pause after it, so the report must come with
        // the failure itself and not at the end of the round.
        rig.Run(0.5);
        Assert.Equal(ChangeState.Waiting, rig.StateOf("/missions"));
        Assert.True(isDelayed, "The turn behind a change that failed wasn't told that it is delayed");
    }

    /// <summary>
    /// Another player logged in and started with nothing of theirs on record: the notice kept telling of the last player's wait.
    /// </summary>
    [Fact]
    public void Another_players_start_clears_the_last_ones_wait()
    {
        using var rig = new ChangeMachineRig();
        rig.Server = _ => ServerError;
        var told = new List<ChangeSignal?>();
        rig.Changes.WaitChanged += told.Add;
        rig.Keep("/xp");
        rig.Run(20);
        Assert.Equal(ChangeSignal.Failed, told[^1]);

        rig.User = Bea;
        // Read without running the clock: a start with nothing of this player's to send ends at
        // once, and must clear the reason in the same call.
        Assert.Equal(0, rig.Drain().Settled);
        Assert.Null(told[^1]);
        Assert.Null(rig.Changes.WaitReason);
    }

    /// <summary>
    /// The first column is compared as text in the test, where it picks the server's answer and the
    /// running times.
    /// </summary>
    public static TheoryData<string, ChangeSignal> PlayersTries => new()
    {
        { "set aside by the backend's 500", ChangeSignal.Failed },
        { "waiting within its round", ChangeSignal.Failed },
        { "nothing answering", ChangeSignal.Unanswered },
    };

    /// <summary>
    /// The player pressed the notice's button, its try failed and the turn still waited, and the notice never came back: the reason
    /// for the wait was told once. What was set aside is tried at once (what waits within its round, at its pause), nothing waits
    /// on a failure until that try has failed, and its failure is told again.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayersTries))]
    public void The_players_own_try_that_fails_is_told_again(string how, ChangeSignal reason)
    {
        using var rig = new ChangeMachineRig();
        rig.Server = _ => how == "nothing answering" ? NoReply : ServerError;
        var told = new List<ChangeSignal?>();
        rig.Changes.WaitChanged += told.Add;
        rig.Keep("/play");
        // Two seconds leave the change between its second failure at 1.11 s and its third try at
        // 4.11 s; 14 s let the whole round pass.
        rig.Run(how == "waiting within its round" ? 2 : 14);
        Assert.Equal(reason, told[^1]);
        var tries = rig.Sent.Count;

        rig.Changes.TryAgainNow();
        // Checked before the clock moves: the button clears the reason at once, so that the later
        // failure is a change that can be told again.
        Assert.Null(told[^1]);
        // A change within its round keeps its pause, so the run must reach its third try at 4.11
        // s; from 2 s, 3.2 s get there and stop short of the fourth. The other cases are tried at
        // once, and 0.2 s cover the reply.
        rig.Run(how == "waiting within its round" ? 3.2 : 0.2);
        Assert.Equal(tries + 1, rig.Sent.Count);
        Assert.Equal(reason, told[^1]);
        Assert.NotNull(rig.StateOf("/play"));
    }

    /// <summary>
    /// The last row mixes both reasons for the two changes, and being unreachable must win over
    /// having failed.
    /// </summary>
    public static TheoryData<string, ChangeSignal> Waits => new()
    {
        { "the backend's 500", ChangeSignal.Failed },
        { "a proxy's 429 page", ChangeSignal.Failed },
        { "no reply", ChangeSignal.Unanswered },
        { "a try that hangs", ChangeSignal.Unanswered },
        { "a proxy's 502 page", ChangeSignal.Unanswered },
        { "the backend's 500 for one change, no reply for the other", ChangeSignal.Unanswered },
    };

    /// <summary>
    /// Why the player's changes wait is told as it changes, and says whether the backend answered: an unreachable server reported as
    /// one that answered with an error, or the reverse, sends the player looking for the wrong fault. It is told once a reason, and
    /// again once nothing waits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void The_reason_for_a_wait_says_whether_the_backend_answered_and_is_told_when_it_changes(string how, ChangeSignal reason)
    {
        using var rig = new ChangeMachineRig();
        rig.Server = change => how switch
        {
            "the backend's 500" => ServerError,
            "a proxy's 429 page" => Reply(429, Html),
            "no reply" => NoReply,
            "a try that hangs" => null,
            "a proxy's 502 page" => Reply(502, Html),
            _ => change.Url.EndsWith("/xp", StringComparison.Ordinal) ? ServerError : NoReply,
        };
        var told = new List<ChangeSignal?>();
        rig.Changes.WaitChanged += told.Add;
        rig.Keep("/xp");
        rig.Keep("/lives");
        rig.Run(120);
        Assert.Equal(reason, rig.Changes.WaitReason);
        Assert.Equal(reason, told[^1]);
        // Counts the places where neighbouring signals differ, plus one for the first. Two
        // different signals give 1 + 1 = 2 and match the count; the same signal twice gives 0 + 1
        // and fails.
        Assert.Equal(told.Count, told.Zip(told.Skip(1)).Count(pair => pair.First != pair.Second) + 1);

        rig.Server = _ => Ok;
        rig.Changes.TryAgainNow();
        rig.Run(60);
        // In the hanging case tries sent to the old server may still be open. Ending them lets
        // their changes be tried on the new one in the minute that follows.
        rig.TimeOutHanging();
        rig.Run(60);
        Assert.Empty(rig.OnDisk);
        Assert.Null(rig.Changes.WaitReason);
        Assert.Null(told[^1]);
    }

    /// <summary>
    /// Each number seeds one walk, so a failing one can be run again with the same choices.
    /// </summary>
    public static TheoryData<int> Walks => [.. Enumerable.Range(1, 24)];

    /// <summary>
    /// Turns, single changes, starts, logins, waits and a server that answers anything at random: no follower reaches the server
    /// before its leader was taken, none is left behind its leader, and once the server takes everything, nothing stays on record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void A_random_walk_keeps_every_turn_whole_and_leaves_nothing_stuck(int seed)
    {
        using var rig = new ChangeMachineRig();
        // One generator serves both the steps and the server's answers, so a change in how many
        // tries the machine makes shifts everything drawn after it.
        var random = new Random(seed);
        // Ok is listed twice to make it twice as likely as each other answer, two in nine, so that
        // walks also get leaders taken and followers released.
        WebResponse?[] answers = [Ok, Ok, ServerError, NoReply, Refusal(409), Reply(429, Html), Refusal(429), null, UpdateDemand];
        // Holds the keys of the changes that were answered with 200; a follower's Leader is such a
        // key, which makes the order check a simple lookup.
        var taken = new HashSet<string>();
        var (outdatedSince, lastTry) = (TimeSpan.Zero, TimeSpan.Zero);
        rig.Changes.UpdateAsked += _ => outdatedSince = rig.Now;
        rig.Server = change =>
        {
            // A refused leader never enters the set, so this also catches a follower that is sent
            // after its leader's refusal.
            if (change.Leader is { } leader) Assert.True(taken.Contains(leader), $"A follower went before its leader was taken (seed {seed})");

            // While the backend asks for an update, only the machine asks again: one try in 15 s at most.
            var isOutdated = rig.Changes.Machine.Mode == MachineMode.Outdated;
            Assert.True(!isOutdated || rig.Now - (outdatedSince > lastTry ? outdatedSince : lastTry) >= TimeSpan.FromSeconds(15), $"A change went while the backend asked for an update (seed {seed})");
            if (isOutdated) lastTry = rig.Now;
            var reply = answers[random.Next(answers.Length)];
            if (reply is { StatusCode: 200 }) taken.Add(change.Key);
            return reply;
        };

        for (var step = 0; step < 300; step++)
        {
            // Six of the eight values each do one thing without moving the clock, and the other
            // two run it for up to 20 s, so several actions often pile up at one instant.
            switch (random.Next(8))
            {
                case 0:
                    var turn = rig.Changes.Group();
                    rig.Keep($"/play/{step}", turn.Leader);
                    // The upper end of Next is exclusive, so a turn has one or two followers.
                    foreach (var follower in Enumerable.Range(0, random.Next(1, 3))) rig.Keep($"/coins/{step}/{follower}", turn.Follower);
                    turn.Close().Subscribe();
                    break;
                case 1:
                    rig.Keep($"/lives/{step}");
                    break;
                case 2:
                    rig.Drain();
                    break;
                case 3:
                    // The second player is picked one time in three, so changes of both gather on
                    // record and often wait for their own player.
                    rig.User = random.Next(3) == 0 ? Bea : Ana;
                    break;
                case 4:
                    rig.Changes.TryAgainNow();
                    break;
                case 5:
                    rig.Changes.Machine.Answered(random.Next(4) == 0 ? UpdateDemand : Ok);
                    break;
                default:
                    rig.Run(random.NextDouble() * 20);
                    break;
            }

            var changes = rig.Changes.Machine.Changes;
            Assert.All(changes, each =>
            {
                var isLeaderOnRecord = each.Change.Leader is { } leader && changes.Any(other => other.Change.Key == leader);
                // A follower whose leader is still on record may be unwritten or following, and in
                // no other state: any other would allow it to be sent too early.
                Assert.True(!isLeaderOnRecord || each.State is ChangeState.Unwritten or ChangeState.Following, $"{each.State} behind its leader (seed {seed}, step {step})");
                // The reverse rule: a follower left in Following after its leader has gone would
                // have nothing to release it and would stay on record for good.
                Assert.True(each.State != ChangeState.Following || isLeaderOnRecord, $"Following a leader that has settled (seed {seed}, step {step})");
            });
        }

        // Takes everything from here on but keeps the order check and goes on filling the set,
        // since leaders still on record have to be taken before their followers.
        rig.Server = change =>
        {
            if (change.Leader is { } leader) Assert.True(taken.Contains(leader), $"A follower went before its leader was taken (seed {seed})");
            taken.Add(change.Key);
            return Ok;
        };
        // Each player's changes go while that player is logged in, so both need a turn before the
        // record can be empty.
        foreach (var user in new[] { Ana, Bea })
        {
            rig.User = user;
            rig.Changes.Machine.Answered(Ok);
            rig.Drain();
            rig.Run(3600);
            // Tries that were left hanging are ended between the two long runs, so the second
            // gives their changes time to go again.
            rig.TimeOutHanging();
            rig.Run(3600);
        }

        // Looks at the machine's own list and not at the disk, so a change forgotten in memory but
        // no longer on file would be found too.
        Assert.Empty(rig.Changes.Machine.Changes);
    }

    /// <summary>
    /// The server answers again, with the longest waits drawn, and either something else of the game's has its answer at once
    /// (<paramref name="answeredAtOnce"/>) or nothing asks it but the kept changes: within a minute, nothing is left on record.
    /// </summary>
    private static void AllGoWithinAMinuteOfTheServersReturn(ChangeMachineRig rig, bool answeredAtOnce)
    {
        (rig.Server, rig.Chance) = (_ => Ok, 1);
        // With an answer from elsewhere, the machine should react to it; without one, its own next
        // try must fall within the minute even with the longest waits drawn.
        if (answeredAtOnce) rig.Changes.Machine.Answered(Ok);
        rig.Run(60);
        Assert.Empty(rig.OnDisk);
    }
}
