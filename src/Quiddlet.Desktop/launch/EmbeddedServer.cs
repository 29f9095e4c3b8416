using System.Net;
using System.Net.Sockets;
using Quiddlet.Engine;
using Quiddlet.Server;

namespace Quiddlet.Desktop;

/// <summary>
/// The backend, inside the game's own process. Its port is open from the first moment, so the game need not wait for
/// the server to start: early requests queue at the socket until it does.
/// </summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<BackendServer?> _server;

    public EmbeddedServer(string dataFolder, Action<LogEntry> log)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Origin = new Uri($"http://{_listener.LocalEndPoint}");
        _server = Start(dataFolder, log);
    }

    public Uri Origin { get; }

    public void Dispose()
    {
        _server.Result?.DisposeAsync().AsTask().Wait();
        _listener.Dispose();
    }

    private async Task<BackendServer?> Start(string dataFolder, Action<LogEntry> log)
    {
        try
        {
            return await BackendServer.StartAsync(new BackendServerOptions
            {
                DataFolder = dataFolder,
                Urls = Origin.AbsoluteUri,
                Listener = _listener,
                Embedded = true,
                Log = new ServerLog(log),
            });
        }
        catch (Exception error)
        {
            // With the port closed, requests fail at once and the game tells the player that it cannot connect.
            log(new LogEntry(LogLevel.Exception, "The built-in server could not start.", error.ToString()));
            _listener.Dispose();
            return null;
        }
    }
}
