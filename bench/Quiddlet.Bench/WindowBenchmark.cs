using System.Diagnostics;

namespace Quiddlet.Bench;

/// <summary>
/// Frames, start-up and resident memory of the real game in its real window, for a returning player. Every launch is a
/// new process; each figure is the median of the launches.
/// </summary>
internal static class WindowBenchmark
{
    private const int Launches = 3;

    public static void Run(RunLength length)
    {
        using var folder = new ScratchFolder();
        using (var newcomer = new HeadlessGame(folder.Path, DateTimeOffset.UtcNow.AddHours(-2)))
            newcomer.PlayTurns(1);

        // Shown apart: the first launch leaves the runtime a profile, which the later ones gain from.
        var first = MeasureLaunch(folder.Path);
        Figures.Print("first_launch_start_ratio", first["start_ratio"]);
        Figures.Print("first_launch_frame_p99_ratio", first["frame_p99_ratio"]);

        // A launch plays a whole turn, so a short run makes do with the first for the others too.
        List<Dictionary<string, double>> later = length is RunLength.Full ? [.. Enumerable.Range(0, Launches).Select(_ => MeasureLaunch(folder.Path))] : [first];
        foreach (var name in first.Keys)
            Figures.Print(name, later.Select(figures => figures[name]).Median());
    }

    private static Dictionary<string, double> MeasureLaunch(string dataFolder)
    {
        var figures = Launch(BareScene.Command).Concat(Launch(WindowRun.Command, dataFolder, $"{Stopwatch.GetTimestamp()}")).ToDictionary();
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
