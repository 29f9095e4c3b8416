using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server;

/// <summary>A running backend. Disposing it finishes the requests under way and closes the database.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly IDisposable _folder;
    private int _disposed;

    private BackendServer(WebApplication app, IDisposable folder)
    {
        (_app, _folder) = (app, folder);
        Origin = new Uri(app.Urls.First());
    }

    /// <summary>Scheme, host and port of the first address that the server listens on.</summary>
    public Uri Origin { get; }

    internal IServiceProvider Services => _app.Services;

    /// <summary>Starts on the thread pool, so a caller's frame loop isn't held up.</summary>
    /// <exception cref="IOException">Another server is running on the same data folder.</exception>
    public static Task<BackendServer> StartAsync(BackendServerOptions options) => Task.Run(async () =>
    {
        var folder = DataFolder.Create(options.DataFolder).Hold();
        WebApplication? app = null;
        try
        {
            app = Composition.Build(options);
            OpenDatabase(app, options.Embedded).Migrate();
            await app.StartAsync();
            return new BackendServer(app, folder);
        }
        catch
        {
            if (app is not null)
                await app.DisposeAsync();
            folder.Dispose();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
            return;

        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _folder.Dispose();
    }

    internal Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    /// <summary>A server of its own refuses a damaged file, and its operator fetches a backup. A player has none, and could never play again.</summary>
    private static Database OpenDatabase(WebApplication app, bool embedded)
    {
        try
        {
            return app.Services.GetRequiredService<Database>();
        }
        catch (SqliteException error) when (embedded && error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            var aside = app.Services.GetRequiredService<DataFolder>().SetDatabaseAside();
            app.Logger.LogError(error, "The database is damaged and was set aside as {Path}", aside);
            return app.Services.GetRequiredService<Database>();
        }
    }
}
