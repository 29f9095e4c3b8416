namespace Zandrel.Web.Utilities;

/// <summary>
/// How often a change is tried, how long each try may take, and how long the waits between them are. Every wait is stretched by
/// up to a fifth, at random, so that the games that failed together don't all try again together; none is shortened, so that a
/// start's time holds no more tries than it did.
/// </summary>
internal static class RetryPolicy
{
    /// <summary>The waits before each new try of a round; a round has one try more than pauses.</summary>
    public static readonly TimeSpan[] Pauses = [TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(8)];

    /// <summary>
    /// How long a new try of a round may take. The first has the request's own time-out; a server that let that run out is not
    /// waited on as long again, so that a change that can't get through is given up on within about 25 s of its first failure.
    /// </summary>
    public static readonly TimeSpan RetryTimeout = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The first wait before a change set aside is tried again in the background; it doubles each time, up to the longest, which
    /// stretched at random stays under a minute whatever answered: a route that fails is tried once a minute or so, no hot loop,
    /// and what it held goes within a minute of its passing again.
    /// </summary>
    public static readonly TimeSpan FirstBackgroundPause = TimeSpan.FromSeconds(15);

    /// <inheritdoc cref="FirstBackgroundPause"/>
    public static readonly TimeSpan LongestBackgroundPause = TimeSpan.FromSeconds(45);

    /// <summary>
    /// The longest wait before a change set aside in an outage is tried again once the backend answers again; each waits a share of
    /// it at random, so that the games that failed together don't all try again together.
    /// </summary>
    public static readonly TimeSpan AfterOutage = TimeSpan.FromSeconds(45);

    /// <summary>
    /// The longest wait before a backend that answered nothing at all is asked again, stretched at random like the others: a server
    /// that comes back is found within a minute, also when no other request asks it meanwhile.
    /// </summary>
    public static readonly TimeSpan LongestWaitForBackend = LongestBackgroundPause;

    /// <summary>How far a wait may be stretched, as a share of it.</summary>
    public const double Jitter = 0.2;

    /// <summary>
    /// The time that a try may take: the request's own for a round's first try and for a try beside the others, which nobody
    /// waits on; <see cref="RetryTimeout"/> for the later tries of a round.
    /// </summary>
    public static TimeSpan TimeoutOf(PendingChange change, int triesBefore, bool isAside) =>
        isAside || triesBefore == 0 ? TimeSpan.FromSeconds(change.TimeoutSeconds) : RetryTimeout;

    /// <summary>The wait after the round's try number <paramref name="tries"/> failed.</summary>
    public static TimeSpan PauseAfter(int tries, double chance) => Jittered(Pauses[tries - 1], chance);

    /// <summary>The wait before the next try in the background, after <paramref name="times"/> waits before it.</summary>
    public static TimeSpan BackgroundPause(int times, double chance) =>
        Jittered(TimeSpan.FromTicks(Math.Min(LongestBackgroundPause.Ticks, FirstBackgroundPause.Ticks << Math.Min(times, 10))), chance);

    /// <summary>The wait before a backend that answered nothing is asked again, after <paramref name="times"/> outages before it.</summary>
    public static TimeSpan WaitForBackend(int times, double chance) => BackgroundPause(times, chance);

    /// <summary>The wait before the next try of a change set aside in an outage, once the backend answers again: 5 s at the least.</summary>
    public static TimeSpan PauseAfterOutage(double chance) => TimeSpan.FromSeconds(5) + (AfterOutage - TimeSpan.FromSeconds(5)) * Math.Clamp(chance, 0, 1);

    /// <summary>
    /// Whether a failed try may be followed by another in its round. A change set aside before has no round: its one try is in the
    /// background. Within a start, once the backend has answered anything, a pause that would outlast the start's time is not
    /// taken and the change is left for the background; a backend that answers nothing holds the start for all the tries.
    /// </summary>
    public static bool HasTryLeft(int tries, int setAsides, TimeSpan pause, DateTime now, DateTime? startDeadline, bool hasAnswered) =>
        tries is > 0 and <= 3 && setAsides == 0 && (startDeadline is not { } deadline || !hasAnswered || now + pause < deadline);

    /// <summary>
    /// A failure that may pass, for a request that isn't kept: no reply, a time-out, a 5xx or a reply that isn't the backend's. It
    /// is sent again while it has tries left; any other failure is the caller's to tell.
    /// </summary>
    public static bool MayPass(string method, WebResponse reply) => reply.IsNetworkError
        || reply.StatusCode is >= 500 and < 600
        || (method is not ("GET" or "DELETE") && !reply.IsHttpError && Confirmation.IsGarbage(reply.Bytes));

    /// <param name="chance">A number from 0 to 1 of the random source handed in; 0 leaves the wait as it is.</param>
    private static TimeSpan Jittered(TimeSpan wait, double chance) => wait * (1 + Math.Clamp(chance, 0, 1) * Jitter);
}
