using System.Diagnostics;

namespace Quiddlet.Bench;

/// <summary>
/// Frames, start-up and resident memory of the real game in its real window. Every launch is a new process, so that
/// nothing is compiled or cached beforehand; each figure is the median of the launches.
/// </summary>
internal static class WindowBenchmark
{
    private const int Launches = 3;

    public static void Run()
    {
        var figures = Enumerable.Range(0, Launches).SelectMany(_ => MeasureLaunch()).ToLookup(figure => figure.Key, figure => figure.Value);
        foreach (var values in figures)
            Figures.Print(values.Key, values.Median());
    }

    private static Dictionary<string, double> MeasureLaunch()
    {
        using var folder = new ScratchFolder();
        using (var firstVisit = new HeadlessGame(folder.Path, DateTimeOffset.UtcNow.AddHours(-2)))
            firstVisit.PlayTurns(1);

        var figures = Launch(BareScene.Command).Concat(Launch(WindowRun.Command, folder.Path, $"{Stopwatch.GetTimestamp()}")).ToDictionary();
        figures["memory_ratio"] = figures["board_memory_mb"] / figures["bare_memory_mb"];
        return figures;
    }

    /// <summary>Runs this program again, under the game's runtime settings.</summary>
    private static IEnumerable<(string Name, double Value)> Launch(params string[] arguments)
    {
        var settings = Path.ChangeExtension(typeof(Launcher).Assembly.Location, "runtimeconfig.json");
        var start = new ProcessStartInfo("dotnet", ["exec", "--runtimeconfig", settings, typeof(Program).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        };

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? Figures.Read(output) : throw new InvalidOperationException($"{arguments[0]} failed:\n{output}");
    }
}
