namespace Zandrel.Web.Utilities;

/// <summary>One kept change as this run knows it.</summary>
internal sealed class QueuedChange(PendingChange change)
{
    private bool _isDelivered;

    public PendingChange Change { get; set; } = change;

    public ChangeState State { get; set; } = ChangeState.Unwritten;

    /// <summary>Whoever waits for the reply in this run; nobody, for a change left by an earlier run or told of a failure.</summary>
    public AsyncSubject<WebResponse>? Outcome { get; init; }

    /// <summary>Whoever would go on once a try has failed, without waiting for the reply; nobody, for most changes.</summary>
    public AsyncSubject<Unit>? Delayed { get; init; }

    /// <summary>The tries of this round so far.</summary>
    public int Tries { get; set; }

    /// <summary>How often it has been set aside in this run, which makes its pause grow.</summary>
    public int SetAsides { get; set; }

    /// <summary>The wait before the round's next try, drawn when the last one failed.</summary>
    public TimeSpan Pause { get; set; }

    /// <summary>Counts the tries, so that a reply is taken only for the change's latest.</summary>
    public int Attempt { get; set; }

    /// <summary>Whether a try of it has failed in this run: its player is told that it waits until it is settled.</summary>
    public bool HasFailed { get; set; }

    /// <summary>
    /// How its latest failed try went: <see cref="ChangeSignal.Failed"/> when the backend answered it with an error that may pass,
    /// <see cref="ChangeSignal.Unanswered"/> when it couldn't be reached; null before any try of this run has failed.
    /// </summary>
    public ChangeSignal? LastFailure { get; set; }

    /// <summary>When the first try of this round left.</summary>
    public DateTime RoundBegan { get; set; }

    /// <summary>When its latest wake-up is due.</summary>
    public DateTime? DueAt { get; set; }

    /// <summary>Counts the moves, so that a wake-up meant for an earlier state is ignored.</summary>
    public int Wake { get; set; }

    /// <summary>Whether a caller of this run still waited to hear of it when it left the list.</summary>
    public bool WasAwaited { get; set; }

    /// <summary>Whether a caller of this run still waits to hear of it.</summary>
    public bool IsAwaited => Outcome is not null && !_isDelivered;

    public void TellDelayed()
    {
        Delayed?.OnNext(Unit.Default);
        Delayed?.OnCompleted();
    }

    public void Deliver(WebResponse reply)
    {
        if (_isDelivered || Outcome is null) return;
        _isDelivered = true;
        Outcome.OnNext(reply);
        Outcome.OnCompleted();
    }
}
