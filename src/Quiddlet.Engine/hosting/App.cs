namespace Quiddlet.Engine;

/// <summary>The running application and its services.</summary>
public static class App
{
    /// <summary>Raised with true when the window is minimised and with false when it is restored.</summary>
    public static event Action<bool> PauseChanged
    {
        add => Host.PauseChanged += value;
        remove => Host.PauseChanged -= value;
    }

    /// <summary>Raised in place of each frame that is left out while the window is minimised.</summary>
    public static event Action Idled
    {
        add => Host.Idled += value;
        remove => Host.Idled -= value;
    }

    public static event Action Quitting
    {
        add => Host.Quitting += value;
        remove => Host.Quitting -= value;
    }

    public static IDevice Device => Host.Device;

    public static KeyValueStore Prefs => Host.Prefs;

    public static ProtectedStorage ProtectedStorage => Host.ProtectedStorage;

    public static WebSender Web => Host.Web;

    public static AudioMixer Mixer => Host.Mixer;

    /// <summary>The one source of chance; tests seed it.</summary>
    public static Random Random => Host.Options.Random;

    public static string DataFolder => Host.Options.DataFolder;

    public static string Version => Host.Options.Version;

    public static bool IsDevelopmentBuild => Host.Options.IsDevelopmentBuild;

    public static bool IsPaused => Host.IsPaused;

    public static int TargetFrameRate
    {
        get => Host.TargetFrameRate;
        set => Host.TargetFrameRate = Math.Max(1, value);
    }

    /// <summary>Whether frames go on while the window is minimised.</summary>
    public static bool RunInBackground
    {
        get => Host.RunInBackground;
        set => Host.RunInBackground = value;
    }

    public static bool KeepScreenAwake
    {
        get => Host.KeepScreenAwake;
        set => Host.KeepScreenAwake = value;
    }

    private static EngineHost Host => EngineHost.Current;

    public static void Quit() => Host.RequestQuit();

    /// <summary>Opens an http or https address in the browser. Anything else could start a program, and is refused.</summary>
    public static void OpenUrl(string? url)
    {
        if (WebAddress.TryParse(url, out var address))
            Device.OpenUrl(address);
        else if (!string.IsNullOrEmpty(url))
            Log.Warning("Refused to open an address that is neither http nor https.");
    }
}
