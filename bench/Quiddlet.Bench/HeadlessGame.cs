using Quiddlet.Server;
using Zandrel;

namespace Quiddlet.Bench;

/// <summary>The game and its server with no window, on a data folder that the desktop program can open afterwards.</summary>
internal sealed class HeadlessGame : IDisposable
{
    // Long enough for a life to come back and for a bot to take its turn.
    private static readonly TimeSpan BreakBetweenTurns = TimeSpan.FromMinutes(10);

    private readonly DataFolder _data;
    private readonly BackendServer _server;
    private readonly HeadlessHost _host;
    private readonly ScriptedPlayer _player;

    public HeadlessGame(string dataFolder, DateTimeOffset start)
    {
        var clock = new VirtualClock(start);
        _data = DataFolder.Open(dataFolder);
        _server = BackendServer.StartAsync(new() { DataFolder = _data.EmbeddedServer, Embedded = true, Clock = clock, RandomSeed = 1 }).Result;
        _host = new HeadlessHost(new EngineOptions { DataFolder = _data.ProfileFor(null), Time = clock, Random = new(1) });
        _player = new ScriptedPlayer(_host) { RightAnswersPerTurn = 2, ContinuesMatches = true };
        Game.Start(new GameOptions(_server.Origin));
    }

    /// <summary>Plays on until this many turns have been played in all, and stops on the home screen.</summary>
    public void PlayTurns(int total)
    {
        while (_player.TurnsPlayed < total)
        {
            for (var played = _player.TurnsPlayed; _player.TurnsPlayed == played; _player.Act())
                _host.Step();

            // Drawn once a turn, so that what drawing keeps is counted too.
            _host.Render().Dispose();
            _host.Skip(BreakBetweenTurns);
        }

        // Only the headless host keeps the log in memory; the desktop writes it to a file.
        _host.ClearLog();
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.DisposeAsync().AsTask().Wait();
        _data.Dispose();
    }
}
