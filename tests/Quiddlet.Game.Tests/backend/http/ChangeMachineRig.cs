using System.Runtime.ExceptionServices;
using System.Text;
using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Backend;

/// <summary>
/// The kept changes with a clock, a sender and a store of the test's own: nothing happens until the clock moves, and every reply
/// and write comes back through it, as they would on a later frame.
/// </summary>
public sealed class ChangeMachineRig : IChangeSender, IChangeClock, IChangeStore, IDisposable
{
    public const string Ana = "ana";
    public const string Bea = "bea";

    private readonly HeadlessHost _host = new();
    private readonly List<(TimeSpan At, int Order, Action Action)> _timers = [];
    private readonly List<(PendingChange Change, Action<WebResponse> Done)> _hanging = [];
    private int _order;

    /// <summary>An assertion of the test's server that failed, which the machine took for a sender that threw.</summary>
    private Exception? _failed;

    public ChangeMachineRig(params PendingChange[] onDisk)
    {
        OnDisk = [.. onDisk];
        Changes = new PendingChanges(() => User, this, this, this, () => Chance);
    }

    public PendingChanges Changes { get; }

    public string User { get; set; } = Ana;

    /// <summary>How the server answers each try; null leaves it hanging until the try's time-out. It may throw, as a sender can.</summary>
    public Func<PendingChange, WebResponse?> Server { get; set; } = _ => Ok;

    /// <summary>How long a reply takes; one that takes longer than the try's time-out is not heard, and the try times out.</summary>
    public TimeSpan Latency { get; set; } = TimeSpan.FromMilliseconds(50);

    /// <summary>What the random source gives, from 0 to 1: 0 leaves each wait as it is.</summary>
    public double Chance { get; set; }

    public TimeSpan Now { get; private set; }

    public List<PendingChange> OnDisk { get; private set; }

    public Dictionary<string, List<PendingChange>> Earlier { get; } = [];

    public bool DiskFails { get; set; }

    /// <summary>Every try, with its time and time-out.</summary>
    public List<(TimeSpan At, PendingChange Change, TimeSpan Timeout)> Sent { get; } = [];

    public static WebResponse Ok => Reply(200, """{"ok":true}""");

    public static WebResponse ServerError => Reply(500, "{}");

    public static WebResponse NoReply => WebResponse.NetworkError("Connection refused");

    public static WebResponse TimedOut => WebResponse.NetworkError("The request timed out");

    public IReadOnlyCollection<LogEntry> Logged => _host.Logged;

    DateTime IChangeClock.UtcNow => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc) + Now;

    /// <summary>The backend's own refusal, with its error body.</summary>
    public static WebResponse Refusal(int status) => Reply(status, $$"""{"code":"{{status}}","error":"Refused."}""");

    public static WebResponse Reply(int status, string body) => new(status, Encoding.UTF8.GetBytes(body), new Dictionary<string, string>());

    public static PendingChange Change(string path, string user = Ana, string? leader = null, string? key = null, DateTime? keptAt = null) => new(
        key ?? path,
        "POST",
        $"http://127.0.0.1:5000/game{path}",
        new Dictionary<string, string> { ["Content-Type"] = "application/json" },
        "{}",
        TimeoutSeconds: 30,
        IsAuthorized: true,
        Leader: leader,
        User: user,
        KeptAt: keptAt);

    /// <summary>Makes a kept change, as the game's services do, and gives what its caller hears.</summary>
    public Heard Keep(string path, ChangeRole? role = null)
    {
        var heard = new Heard();
        Changes.Send(new WebRequest("POST", $"http://127.0.0.1:5000/game{path}") { Body = "{}"u8.ToArray() }, ChangeDelivery.Kept, role)
            .Subscribe(reply => heard.Reply = reply);
        return heard;
    }

    /// <summary>Runs a start's round, and gives what it yields: the changes settled, or its failure.</summary>
    public Heard Drain()
    {
        var heard = new Heard();
        Changes.Drain().Subscribe(settled => heard.Settled = settled, error => heard.Error = error);
        return heard;
    }

    /// <summary>
    /// Moves the clock, running every wake-up, reply and write that falls due. It fails at once with the first assertion of the
    /// server's that failed, and when the machine goes on without end at one instant, rather than hang.
    /// </summary>
    public ChangeMachineRig Run(double seconds = 0)
    {
        var until = Now + TimeSpan.FromSeconds(seconds);
        var atOnce = 0;
        while (_timers.Count > 0 && _timers.Min(timer => timer.At) <= until)
        {
            var next = _timers.OrderBy(timer => timer.At).ThenBy(timer => timer.Order).First();
            _timers.Remove(next);
            atOnce = next.At == Now ? atOnce + 1 : 0;
            if (atOnce > MostAtOnce) throw new InvalidOperationException($"The machine went on {MostAtOnce} times at {Now} without waiting");
            Now = next.At;
            next.Action();
            if (_failed is not null) ExceptionDispatchInfo.Throw(_failed);
        }

        Now = until;
        return this;
    }

    /// <summary>More wake-ups, replies and writes at one instant than any test has: the machine loops.</summary>
    private const int MostAtOnce = 10_000;

    /// <summary>Lets the hanging tries end without a reply.</summary>
    public void TimeOutHanging()
    {
        var hanging = _hanging.ToList();
        _hanging.Clear();
        foreach (var (_, done) in hanging) done(TimedOut);
    }

    public List<TimeSpan> TriesOf(string path) => [.. Sent.Where(sent => sent.Change.Url.EndsWith(path, StringComparison.Ordinal)).Select(sent => sent.At)];

    public ChangeState? StateOf(string path) =>
        Changes.Machine.Changes.FirstOrDefault(each => each.Change.Url.EndsWith(path, StringComparison.Ordinal))?.State;

    public void Send(PendingChange change, TimeSpan timeout, Action<WebResponse> done)
    {
        Sent.Add((Now, change, timeout));
        WebResponse? reply;
        try
        {
            reply = Server(change);
        }
        catch (Xunit.Sdk.XunitException failed)
        {
            _failed ??= failed;
            throw;
        }

        var isOver = false;
        if (reply is null || Latency >= timeout)
        {
            var hanging = (change, (Action<WebResponse>)Once);
            _hanging.Add(hanging);
            After(timeout, () =>
            {
                _hanging.Remove(hanging);
                Once(TimedOut);
            });
        }
        else
        {
            After(Latency, () => Once(reply));
        }

        void Once(WebResponse heard)
        {
            if (isOver) return;
            isOver = true;
            done(heard);
        }
    }

    public void After(TimeSpan delay, Action action) => _timers.Add((Now + delay, _order++, action));

    public List<PendingChange> Read() => [.. OnDisk];

    public List<PendingChange> ReadEarlier(string user) => Earlier.GetValueOrDefault(user) is { } earlier ? [.. earlier] : [];

    public void KeepEarlier(string user, List<PendingChange> left)
    {
        if (left.Count == 0) Earlier.Remove(user);
        else Earlier[user] = [.. left];
    }

    public void Write(List<PendingChange> changes, Action<bool> onWritten)
    {
        var fails = DiskFails;
        if (!fails) OnDisk = [.. changes];
        After(TimeSpan.FromMilliseconds(10), () => onWritten(!fails));
    }

    public void Dispose()
    {
        _host.Dispose();
        if (_failed is not null) ExceptionDispatchInfo.Throw(_failed);
    }

    /// <summary>What a caller heard.</summary>
    public sealed class Heard
    {
        public WebResponse? Reply { get; set; }

        public int? Settled { get; set; }

        public Exception? Error { get; set; }
    }
}
