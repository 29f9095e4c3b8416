/*
 * Checks that the stored events survive damaged preferences: whatever the key held before, loading
 * finds nothing, the last save wins and a delete empties it.
 */
using Zandrel.Core.AsyncEvents.Domain;

namespace Quiddlet.Game.Tests.Shell;

public sealed class AsyncEventStorageTests
{
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"FRIEND_REQ")]
    [InlineData("[1]")]
    public void The_last_save_is_kept_until_deleted_whatever_was_stored_before(string stored)
    {
        using var host = new HeadlessHost();
        App.Prefs.SetString("Zandrel.AsyncEvents", stored);
        var storage = new AsyncEventStorage();
        Assert.False(storage.Load("FRIEND_REQUEST").HasValue);

        // Concat subscribes to the second save only once the first has completed, so "second" is
        // the last write.
        storage.Save(new("FRIEND_REQUEST", "first")).Concat(storage.Save(new("FRIEND_REQUEST", "second"))).Subscribe();
        Assert.Equal("second", storage.Load("FRIEND_REQUEST").Value.Data);

        storage.Delete("FRIEND_REQUEST").Subscribe();
        Assert.False(storage.Load("FRIEND_REQUEST").HasValue);
    }
}
