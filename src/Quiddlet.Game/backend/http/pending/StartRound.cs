namespace Zandrel.Web.Utilities;

/// <summary>
/// One start's round of the logged-in player's changes, which <see cref="StartMode"/> moves. Once the backend has answered anything, it spends at most
/// <see cref="Budget"/> on them, whatever their number; what hasn't gone by then is left for the background. A backend that has
/// answered nothing holds the start until it answers, or until the changes have had all their tries.
/// </summary>
internal sealed class StartRound(DateTime deadline)
{
    /// <summary>The time that a start spends on the kept changes once the backend has answered anything.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(3);

    public DateTime Deadline { get; } = deadline;

    /// <summary>Whoever waits for the start's changes: told how many were settled, or of the failure.</summary>
    public List<AsyncSubject<int>> Drains { get; } = [];

    public int Settled { get; set; }

    public void Complete()
    {
        foreach (var drain in Drains)
        {
            drain.OnNext(Settled);
            drain.OnCompleted();
        }
    }

    public void Fail(Exception error)
    {
        foreach (var drain in Drains) drain.OnError(error);
    }
}
