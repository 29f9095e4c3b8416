/*
 * Plays the game at random and fails with evidence when an error is logged, a server fault is
 * answered or no way home is found. Play signs in, then alternates a random act with a look at the
 * complaints, and walks home at intervals. Note listens to the log from before the start and fills
 * the complaints, the screens seen and the journal. Choices and network lag draw from the one
 * _random, so an added, dropped or moved draw changes what a seed plays.
 */
namespace Quiddlet.Game.Tests.RandomPlay;

/// <summary>A player who does things at random. The seed settles everything: the installation, the network and each action.</summary>
internal sealed partial class Monkey : IDisposable
{
    private const int ActionsBetweenWalksHome = 250;

    private static readonly string[] Locales = ["en-US", "es-ES", "pt-BR", "fr-FR", "de-DE", "it-IT"];
    private static readonly int[] LongestLags = [0, 6, 30, 90];

    /// <summary>The errors that a player brings on themselves.</summary>
    private static readonly string[] OwnMistakes = ["Invalid email pattern", "Invalid Credentials", "InsufficientFoundsException"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly TestGame _game;
    /// <summary>
    /// Everything done or logged, with its frame number, for the report of a failure.
    /// </summary>
    private readonly List<string> _journal = [];
    private readonly SortedSet<string> _screens = [];
    private readonly List<string> _complaints = [];

    public Monkey(int seed)
    {
        (_seed, _random) = (seed, new Random(seed));
        // Seed 1 gets 6, seed 2 gets 30, and seed 4 wraps round to 0, which means no lag.
        var longestLag = LongestLags[seed % LongestLags.Length];
        // The initialisers run in written order and each Pick or Chance takes the next draw, so
        // their order is part of what a seed means. A value listed twice is twice as likely: 10
        // lives come up two times in three.
        _game = TestGame.Launch(new()
        {
            Seed = seed,
            Locale = Pick(Locales),
            FirstMatchTutorial = Chance(0.5),
            ServerSettings = { ["MaxLives"] = Pick(["2", "10", "10"]), ["StartingCoins"] = Pick(["0", "500", "20000"]) },
            BeforeStart = _ =>
            {
                // The upper bound of Next is exclusive, hence the added one. Each request takes a
                // draw here, between those of the actions.
                App.Web.SimulatedLag = () => _random.Next(longestLag + 1);
                Log.MessageLogged += Note;
            },
        });
    }

    /// <summary>How far the game got. Two runs of one seed give the same text.</summary>
    public string Summary =>
        $"Seed {_seed}: {_game.Requests.Count()} requests, {_game.Requests.Post("/play").Count} turns, "
        + $"level {ServiceProvider.ProgressionService().Current.Number}, at {Clock.UtcNow:O}\nScreens: {string.Join(' ', _screens)}";

    public void Play(int actions)
    {
        try
        {
            _game.SignIn();
            for (var done = 1; done <= actions; done++)
            {
                Act();
                // Looks for the first complaint that contains none of the player's own mistakes.
                // Complaints are kept for the whole run, so tolerated ones are passed over again
                // after each action.
                if (_complaints.Find(text => !OwnMistakes.Any(text.Contains)) is { } complaint)
                    Assert.Fail($"An error was logged although nothing is wrong with the server: {complaint}");
                // A run of 250 actions walks home once, at its very end; one of 1000 does so four
                // times.
                if (done % ActionsBetweenWalksHome == 0)
                    WalkHome();
            }

            // A 6xx is the backend's own word on what the player asked (605: a trade that the wallet can't pay), no fault of it.
            Assert.DoesNotContain(_game.Requests, exchange => exchange.Status is >= 500 and < 600);
        }
        catch (Exception error)
        {
            // Three levels up from the build output is the project's folder, so the evidence lands
            // beside the monkey's sources.
            var evidence = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "monkey", $"seed-{_seed}"));
            _game.Host.SetWindowSize(540, 960);
            _game.SavePng(evidence + ".png");
            // The file gets the whole journal and the last 20 requests, while the exception's
            // message has room for the last 25 lines only.
            File.WriteAllLines(evidence + ".txt", _journal.Concat(_game.Requests.TakeLast(20).Select(Describe)));
            throw new InvalidOperationException(
                $"Seed {_seed} failed; see {evidence}.png and .txt. Last actions:\n{string.Join('\n', _journal.TakeLast(25))}\n", error);
        }
    }

    public void Dispose() => _game.Dispose();

    private static List<Selectable> ReachableWidgets() =>
        [.. Scenes.FindAll<Selectable>().Where(widget => widget.IsInteractable && Input.IsReachable(widget))];

    private static string NameOf(Component widget) => $"{widget.Object.Parent?.Name}/{widget.Object.Name}";

    /// <summary>
    /// The reply is added from status 400 up, where it tells what went wrong.
    /// </summary>
    private static string Describe(Exchange exchange) =>
        $"{exchange.Method} {exchange.Path} {exchange.Status} {(exchange.Status >= 400 ? exchange.Reply : "")}";

    private bool Chance(double probability) => _random.NextDouble() < probability;

    /// <summary>
    /// The list must not be empty, or the index fails.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private void Write(string line) => _journal.Add($"{Clock.FrameCount,7} {line}");

    /// <summary>
    /// An error goes into the complaints with its stack trace but into the journal with its first
    /// line only. Of the other messages, just those that announce a screen are kept.
    /// </summary>
    private void Note(LogEntry entry)
    {
        const string showing = "Showing ";
        if (entry.Level >= LogLevel.Error)
        {
            _complaints.Add(entry.Message + entry.StackTrace);
            Write($"    ! {entry.Message.Split('\n')[0]}");
        }
        else if (entry.Message.StartsWith(showing, StringComparison.Ordinal))
        {
            _screens.Add(entry.Message[showing.Length..]);
            Write($"    > {entry.Message[showing.Length..]}");
        }
    }

    /// <summary>In long frames, as on a slow computer, which gets through a match in a fraction of the time.</summary>
    private void Pass(double seconds)
    {
        // 0.7 seconds make 14 frames. A remainder shorter than a frame still costs a whole one,
        // and zero seconds pass none.
        var frame = TimeSpan.FromMilliseconds(50);
        for (var left = TimeSpan.FromSeconds(seconds); left > TimeSpan.Zero; left -= frame)
            _game.Skip(frame);
    }
}
