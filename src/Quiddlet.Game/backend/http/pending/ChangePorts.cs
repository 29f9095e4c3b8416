namespace Zandrel.Web.Utilities;

/// <summary>Where a kept change goes: one try at a time, the reply coming back on the main thread.</summary>
internal interface IChangeSender
{
    void Send(PendingChange change, TimeSpan timeout, Action<WebResponse> done);
}

/// <summary>The time as the kept changes see it, and a way to be woken later on the main thread.</summary>
internal interface IChangeClock
{
    DateTime UtcNow { get; }

    void After(TimeSpan delay, Action action);
}

/// <summary>Where the kept changes of every player on this device stay across a restart.</summary>
internal interface IChangeStore
{
    /// <summary>What is on record, in its order; a damaged entry is set aside, and said so.</summary>
    List<PendingChange> Read();

    /// <summary>What an earlier version kept for a player in the preferences.</summary>
    List<PendingChange> ReadEarlier(string user);

    /// <summary>Leaves in the preferences only <paramref name="left"/> of what an earlier version kept there for a player.</summary>
    void KeepEarlier(string user, List<PendingChange> left);

    /// <summary>
    /// Replaces what is on record, off the main thread. <paramref name="onWritten"/> runs on the main thread once it is, or once
    /// the write has failed, and is told which.
    /// </summary>
    void Write(List<PendingChange> changes, Action<bool> onWritten);
}

/// <summary>The game's own clock and frame loop.</summary>
internal sealed class FrameClock : IChangeClock
{
    public DateTime UtcNow => Clock.UtcNow;

    public void After(TimeSpan delay, Action action) => FrameLoop.After(delay, action);
}

/// <summary>The engine's transfers, with the access token of the moment.</summary>
internal sealed class EngineChangeSender(Func<string> accessToken) : IChangeSender
{
    public void Send(PendingChange change, TimeSpan timeout, Action<WebResponse> done)
    {
        var request = change.ToRequest(accessToken);
        if (request.Timeout > timeout) request.Timeout = timeout;
        App.Web.Send(request, done);
    }
}
