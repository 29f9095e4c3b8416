using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server;

/// <summary>A running backend. Disposing it finishes the requests under way and closes the database.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private int _disposed;

    private BackendServer(WebApplication app)
    {
        _app = app;
        Origin = new Uri(app.Urls.First());
    }

    /// <summary>Scheme, host and port of the first address that the server listens on.</summary>
    public Uri Origin { get; }

    internal IServiceProvider Services => _app.Services;

    /// <summary>Starts on the thread pool, so a caller's frame loop isn't held up.</summary>
    public static Task<BackendServer> StartAsync(BackendServerOptions options) => Task.Run(async () =>
    {
        var app = Composition.Build(options);
        try
        {
            app.Services.GetRequiredService<Database>().Migrate();
            await app.StartAsync();
            return new BackendServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
            return;

        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    internal Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();
}
