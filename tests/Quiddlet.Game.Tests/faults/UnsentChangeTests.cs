using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Zandrel.Core.Settings;
using Zandrel.Encryptions.Infrastructure;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Kept changes that can't get through at once: they wait on record for their own player, and keep nobody out.</summary>
public sealed class UnsentChangeTests
{
    private const string Xp = "/xp";
    private const string Coins = "/currency/SOFT_CURRENCY/earn/";

    private static TestGameOptions Options => new() { ServerSettings = { ["LifeIntervalSeconds"] = "3600" } };

    [Fact]
    public void A_change_that_the_server_keeps_failing_waits_on_record_and_holds_up_no_start()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game);
        game.Requests.Fail(Coins);
        new PatientPlayer(game, Errand.WinTurn).Run();
        var failedInPlay = game.Requests.Post(Coins).Count;

        // Left by an earlier run, and failed at every try of the start: the player still gets home.
        game.Relaunch();
        new PatientPlayer(game, Errand.Return).Run();
        Assert.True(game.Shows<QuiddletTabBar>());
        Assert.True(game.Requests.Post(Coins).Count > failedInPlay, "The change was not tried again at the start");

        game.Requests.Restore();
        game.Relaunch();
        new PatientPlayer(game, Errand.Return).Run();

        var sent = game.Requests.Post(Coins);
        Assert.Single(sent.Select(each => each.Headers["Idempotency-Key"]).Distinct());
        var arrived = Assert.Single(sent, each => each.Arrived);
        Assert.True(arrived.Status < 300, $"The server answered {arrived.Status}");
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
        Assert.True(Books.OnServer(game).Coins > before.Coins, "The turn's coins never reached the server");
    }

    /// <summary>
    /// The first player's change is on its way when another player logs in on the same computer and makes one: each is kept for
    /// its own player and goes with that player's token alone, whether the game quits while the first is out or that one fails.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_players_changes_across_a_logout_each_reach_their_own_player(bool quitsWhileSending)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var ana = game.Email;
        game.Requests.Spoil(sent => sent.Path.EndsWith(Xp, StringComparison.Ordinal), Mishap.TimedOut);
        ServiceProvider.BackendProgressionApi().IncrementXp(1);
        game.Run(1);
        Assert.Equal(1, game.Requests.Held);

        game.LogOut().EnterEmail("bea@example.com").EnterPassword(TestGame.Password).Until<QuiddletTabBar>();
        ServiceProvider.BackendProgressionApi().IncrementXp(2);
        game.Run(1);
        if (quitsWhileSending)
            game.Relaunch().SignIn();
        new PatientPlayer(game, Errand.Return).Run();
        Assert.Equal(2, Books.OnServer(game).Xp);

        game.LogOut().EnterEmail(ana).EnterPassword(TestGame.Password).Until<QuiddletTabBar>();
        new PatientPlayer(game, Errand.Return).Run();
        Assert.Equal(1, Books.OnServer(game).Xp);
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
    }

    /// <summary>
    /// The built-in server listens on another port in each run. A change kept by a run that was killed goes to this run's, and
    /// is paid once; addressed to the old port, it found nobody there and kept the player from home at every start.
    /// </summary>
    [Fact]
    public void A_change_kept_for_the_built_in_server_reaches_it_on_its_port_of_this_run()
    {
        using var game = TestGame.SignedIn(Options with { IsServerBuiltIn = true }).Run(1);
        var before = Books.OnServer(game).Xp;
        var xp = new PendingChange(
            Guid.NewGuid().ToString(),
            "POST",
            $"{new UriBuilder(ServerAddresses.Backend) { Port = PortWithNobodyOnIt() }.Uri.AbsoluteUri.TrimEnd('/')}/users/{game.UserId}/xp",
            new Dictionary<string, string> { ["Content-Type"] = "application/json" },
            """{"quantity":1}""",
            TimeoutSeconds: 30,
            IsAuthorized: true,
            User: game.UserId);

        game.Relaunch(() => File.WriteAllText(Path.Combine(game.PlayerFolder, "unsent-changes.json"), JsonSerializer.Serialize(new[] { xp })));
        new PatientPlayer(game, Errand.Return).Run();

        Assert.True(game.Shows<QuiddletTabBar>());
        Assert.Equal(before + 1, Books.OnServer(game).Xp);
        Assert.DoesNotContain(game.Requests, each => each.Path.EndsWith(Xp, StringComparison.Ordinal) && !each.Arrived);
    }

    /// <summary>
    /// What an earlier version kept in the preferences leaves them once its change is settled, also where the file couldn't be
    /// written: kept there, it went again at a start after the server had forgotten its key, and was paid twice.
    /// </summary>
    [Fact]
    public void A_record_of_an_earlier_version_is_paid_once_even_where_the_file_cant_be_written()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game).Xp;
        var earlier = $"PendingChanges_{game.UserId}";
        var xp = new PendingChange(
            Guid.NewGuid().ToString(),
            "POST",
            $"{ServerAddresses.Backend}//users/{game.UserId}/xp",
            new Dictionary<string, string> { ["Content-Type"] = "application/json" },
            """{"quantity":1}""",
            TimeoutSeconds: 30,
            IsAuthorized: true);
        new StoredRecord<List<PendingChange>>(earlier).Write([xp]);
        var draft = Path.Combine(game.PlayerFolder, "unsent-changes.json.tmp");

        game.Relaunch(() => Directory.CreateDirectory(draft));
        new PatientPlayer(game, Errand.Return).Run();
        Assert.Equal(before + 1, Books.OnServer(game).Xp);
        Assert.False(App.Prefs.HasKey(earlier), "The earlier record still holds a change that the server has taken");

        game.Relaunch(TimeSpan.FromHours(25));
        new PatientPlayer(game, Errand.Return).Run();
        Assert.Equal(before + 1, Books.OnServer(game).Xp);
        Directory.Delete(draft);
    }

    private static int PortWithNobodyOnIt()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
