using System.Globalization;
using System.Reactive.Threading.Tasks;
using Quiddlet.Server;
using Zandrel;
using Zandrel.Core.Settings;
using Zandrel.Theme;

namespace Quiddlet.Game.Tests;

/// <summary>
/// The real game on a headless host, against a real server of its own, on one virtual clock. Each feature adds the steps
/// that its players take in a file of its own.
/// </summary>
public sealed partial class TestGame : Driver<TestGame>, IDisposable
{
    private readonly TestGameOptions _options;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quiddlet-");
    private readonly VirtualClock _clock = new();
    private HeadlessHost? _host;

    private TestGame(TestGameOptions options)
    {
        _options = options;
        Player = options.Player;
        Server = BackendServer.StartAsync(new BackendServerOptions
        {
            DataFolder = ServerFolder,
            Embedded = true,
            Clock = _clock,
            RandomSeed = options.Seed,
            Settings = new Dictionary<string, string?>(options.ServerSettings) { ["PasswordIterations"] = "1" },
        }).GetAwaiter().GetResult();
    }

    /// <summary>The repository's folder for build output.</summary>
    public static string Artifacts { get; } = Path.Combine(AppContext.BaseDirectory, "..", "..", "..");

    public override HeadlessHost Host => _host ?? throw new InvalidOperationException("The game is not running");

    public BackendServer Server { get; }

    public string ServerFolder => Path.Combine(_folder.FullName, "server");

    /// <summary>Where the current player's computer keeps the game's data.</summary>
    public string PlayerFolder => Path.Combine(_folder.FullName, Player);

    /// <summary>Whose computer the game is running on.</summary>
    public string Player { get; private set; }

    /// <summary>All traffic since the first launch.</summary>
    public Traffic Requests { get; } = new();

    /// <summary>Everything published on the event stream since the first launch.</summary>
    public List<Event> Events { get; } = [];

    /// <summary>A fresh installation, before its first frame.</summary>
    public static TestGame Launch(TestGameOptions? options = null) => Create(options, _ => { });

    /// <summary>A newly registered player on the home screen.</summary>
    public static TestGame SignedIn(TestGameOptions? options = null) => Create(options, game => game.SignIn());

    /// <summary>The events with this id: "game_splash", not "nav_game_splash".</summary>
    public IReadOnlyList<Event> Published(string eventId) => Events.FindAll(published => published.EventId == eventId);

    /// <summary>Quits, stays away for a while, and starts again with the same stored data. Returns before the first frame.</summary>
    public TestGame Relaunch(TimeSpan away = default, string? link = null)
    {
        Quit();
        _clock.Advance(away);
        Start(link);
        return this;
    }

    /// <summary>The same, with a chance to tamper with <see cref="PlayerFolder"/> while the game is closed.</summary>
    public TestGame Relaunch(Action whileClosed)
    {
        Quit();
        whileClosed();
        return Relaunch();
    }

    /// <summary>Quits, and takes another player's computer to its home screen, registering there the first time.</summary>
    public TestGame SwitchTo(string player, string? link = null)
    {
        Player = player;
        return Relaunch(link: link).SignIn();
    }

    /// <summary>Lets any length of time pass, for the server too, in one frame.</summary>
    public TestGame Skip(TimeSpan time)
    {
        Host.Skip(time);
        return this;
    }

    /// <summary>Runs frames until a stream ends, and returns its last value or throws its failure.</summary>
    public T Await<T>(IObservable<T> stream)
    {
        var outcome = stream.ToTask();
        Until(() => outcome.IsCompleted, what: "the stream to end");
        return outcome.GetAwaiter().GetResult();
    }

    /// <summary>A dialog takes no click, Enter or Escape while it pops in: neither the dialog nor what lies in it.</summary>
    protected override bool TakesInput(SceneObject shown) => !ShutWhileOpening.IsOpening(shown);

    /// <summary>Draws the screen to artifacts/screens/<paramref name="name"/>.png once its entrance has settled.</summary>
    public TestGame Snapshot(string name, double settleSeconds = 0.6) =>
        Run(settleSeconds).SavePng(Path.Combine(Artifacts, "screens", name + ".png"));

    public void Dispose()
    {
        Quit();
        Requests.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _folder.Delete(recursive: true);
    }

    private static TestGame Create(TestGameOptions? options, Action<TestGame> prepare)
    {
        var game = new TestGame(options ?? new());
        try
        {
            game.Start(game._options.Link);
            prepare(game);
            return game;
        }
        catch
        {
            // Only one host can exist, so a leaked one would fail every later test too.
            game.Dispose();
            throw;
        }
    }

    private static ScriptableEngineSetting Setting(string id, object value) => value switch
    {
        bool flag => new BoolSetting { Id = id, Value = flag },
        int number => new IntSetting { Id = id, Value = number },
        float number => new FloatSetting { Id = id, Value = number },
        _ => new StringSetting { Id = id, Value = (string)value },
    };

    private void Start(string? link)
    {
        _host = new HeadlessHost(
            new EngineOptions
            {
                IsDevelopmentBuild = _options.IsDevelopmentBuild,
                DataFolder = Directory.CreateDirectory(PlayerFolder).FullName,
                Time = _clock,
                Random = new Random(_options.Seed),
                WebHandler = Requests,
            },
            new HeadlessDevice { Locale = CultureInfo.GetCultureInfo(_options.Locale) })
        {
            HeldRequests = () => Requests.Held,
        };

        // The server shares the virtual clock, and a hanging reply is played by the traffic on it.
        _host.Web.KeepsDeadlines = false;

        if (!_options.FirstMatchTutorial)
            EngineApplicationSettings.Override(Setting("FirstMatch_TutorialEnabled", false));
        foreach (var (id, value) in _options.Settings)
            EngineApplicationSettings.Override(Setting(id, value));
        EventsProvider.EventObservable().Subscribe(Events.Add);
        _options.BeforeStart?.Invoke(this);
        Zandrel.Game.Start(new GameOptions(Server.Origin, link, _options.IsServerBuiltIn));
    }

    private void Quit()
    {
        _host?.Dispose();
        _host = null;
    }
}
