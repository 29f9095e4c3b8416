using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Quiddlet.Engine;
using Zandrel;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;

namespace Quiddlet.Desktop;

/// <summary>Puts the game together, runs it, and takes it apart again in the reverse order.</summary>
internal static class Launcher
{
#if DEBUG
    private const bool IsDevelopmentBuild = true;
#else
    private const bool IsDevelopmentBuild = false;
#endif

    private static string Version => typeof(Launcher).Assembly.GetName().Version!.ToString(3);

    /// <param name="beforeFirstFrame">Lets a benchmark watch and play the game.</param>
    public static void Play(LaunchOptions options, Action<GameWindow, WindowHost>? beforeFirstFrame = null)
    {
        // The game has its own language setting; the system's number formats must not leak into what it stores or sends.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        using var data = DataFolder.Open(options.DataFolder);
        CompileAheadLikeLastTime(data);
        using var log = new LogWriter(data.LogFile, Console.Out);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new(LogLevel.Exception, "Crashed.", $"{crash.ExceptionObject}"));

        // The slowest thing to start goes first, and gets on with it while the window opens and the splash shows.
        using var embeddedServer = options.Server is null ? new EmbeddedServer(data.EmbeddedServer, log.Write) : null;
        var server = options.Server ?? embeddedServer!.Origin;

        using var window = new GameWindow(Version);
        using var host = new WindowHost(window, new EngineOptions
        {
            DataFolder = data.ProfileFor(options.Server),
            Version = Version,
            IsDevelopmentBuild = IsDevelopmentBuild,
        });
        CompileAheadForPlayOnceHome(host, data);
        using var onTerminate = QuitOn(PosixSignal.SIGTERM, host);
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, host);
        using var onHangUp = QuitOn(PosixSignal.SIGHUP, host);

        Log.MessageLogged += log.Write;
        App.Quitting += () => Log.Info("Quitting.");
        Log.Info($"Quiddlet {Version}, drawing with {window.Surface.Name}, playing on {server}");
        FrameLoop.RunInBackground(() => host.ProtectedStorage.WarmUp());
        FrameLoop.RunInBackground(() => LoadIcon(window));
        FrameLoop.RunInBackground(Resources.PreloadDrawings);

        Game.Start(new GameOptions(server, options.Link, IsServerBuiltIn: embeddedServer is not null));
        beforeFirstFrame?.Invoke(window, host);
        host.Run();
    }

    /// <summary>
    /// What a build can't precompile, mostly generic code, the runtime notes in a profile and next time compiles early on a
    /// spare core. Starting a profile writes the one before it.
    /// </summary>
    private static void CompileAheadLikeLastTime(DataFolder data)
    {
        ProfileOptimization.SetProfileRoot(Path.GetDirectoryName(data.StartCompilerProfile)!);
        ProfileOptimization.StartProfile(Path.GetFileName(data.StartCompilerProfile));
    }

    /// <summary>
    /// A profile notes some 16,000 methods and no more, the precompiled ones that the runtime binds among them, and the
    /// way to the home screen alone takes nearly as many. With one profile for the whole launch, a turn was hardly noted.
    /// The start's profile stays even so: begun alone at home, the play's was not played.
    /// </summary>
    private static void CompileAheadForPlayOnceHome(WindowHost host, DataFolder data)
    {
        void StartOnHome(FrameCost frame)
        {
            if (Scenes.Find<HomeDashboardView>() is null)
                return;

            host.FrameEnded -= StartOnHome;
            // Writing one profile and reading the other would hold up a frame.
            FrameLoop.RunInBackground(() => ProfileOptimization.StartProfile(Path.GetFileName(data.PlayCompilerProfile)));
        }

        host.FrameEnded += StartOnHome;
    }

    private static void LoadIcon(GameWindow window)
    {
        if (Resources.LoadSprite("Art/app-icon")?.ToBitmap(GameWindow.IconPixels) is not { } icon)
            return;

        FrameLoop.Post(() =>
        {
            window.SetIcon(icon);
            icon.Dispose();
        });
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, EngineHost host) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal has its usual effect, in case the game is stuck.
        context.Cancel = !host.IsQuitRequested;
        host.RequestQuit();
    });
}
