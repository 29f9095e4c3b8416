namespace Zandrel.Web.Utilities;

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
