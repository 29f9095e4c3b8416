/*
 * Controls a single console from static methods. They go through WithConsole, which runs the
 * operation on the current instance, or only logs a warning when there is none.
 */
namespace Zandrel.Utilities.EngineDelivery.UIConsole;

/// <summary>
/// The one log viewer, for use while debugging: <see cref="Initialize"/> it early, <see cref="ShowConsole"/> when needed.
/// </summary>
public static class EngineUIConsoleManager
{
    private static readonly PerRun<EngineUIConsole> ConsoleInstance = new(Create);

    public static void Initialize(INode? parent = null, int maxLogs = 100) => WithConsole("initialize", console =>
    {
        if (parent is not null) console.Under(parent);
        console.Initialize(maxLogs);
    });

    public static void ShowConsole() => WithConsole("open", console =>
    {
        console.SetActive(true);
        console.Show();
    });

    public static void HideConsole() => WithConsole("hide", console =>
    {
        console.SetActive(false);
        console.Hide();
    });

    public static void DestroyConsole() => WithConsole("destroy", console => console.Object.Destroy());

    private static EngineUIConsole Create()
    {
        var console = Scenes.Add(LogViewerTemplates.Console().Inactive());
        // Subscribed once per console and apart from the connections that Hide ends, so the close
        // button still works after reopening.
        console.OnClose().Subscribe(_ => HideConsole());
        return console;
    }

    private static void WithConsole(string operation, Action<EngineUIConsole> action)
    {
        // A console already marked for destruction counts as missing too, so nothing is run on it.
        if (ConsoleInstance.Value is { Object.IsMarkedForDestruction: false } console) action(console);
        else Log.Warning($"Can't {operation} the console: there is no console instance.");
    }
}
