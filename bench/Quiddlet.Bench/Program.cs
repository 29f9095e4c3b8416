using System.Globalization;

namespace Quiddlet.Bench;

/// <summary>
/// Runs the benchmarks named on the command line, or all of them, and prints a "name: value" line for each figure. With
/// <c>--short</c>, each runs briefly (<see cref="RunLength.Short"/>).
/// </summary>
internal static class Program
{
    private const string ShortRun = "--short";

    private static readonly Dictionary<string, Action<RunLength>> Benchmarks = new()
    {
        // First, because it times a server's cold start and the others warm one up.
        ["server"] = length =>
        {
            ServerLoad.RunAsync(length).GetAwaiter().GetResult();
            SignUpFlood.RunAsync(length).GetAwaiter().GetResult();
            Crowds.RunAsync(length).GetAwaiter().GetResult();
        },
        ["window"] = WindowBenchmark.Run,
        ["growth"] = HeapGrowth.Run,
    };

    // Narrower parts, which a run of all or of their part covers already.
    private static readonly Dictionary<string, Action<RunLength>> Parts = new()
    {
        ["signups"] = length => SignUpFlood.RunAsync(length).GetAwaiter().GetResult(),
        ["crowds"] = length => Crowds.RunAsync(length).GetAwaiter().GetResult(),
    };

    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        switch (args)
        {
            case [BareScene.Command]:
                BareScene.MeasureAlone();
                return 0;
            case [WindowRun.Command, var dataFolder, var launchedAt]:
                WindowRun.Measure(dataFolder, long.Parse(launchedAt));
                return 0;
        }

        var length = args.Contains(ShortRun) ? RunLength.Short : RunLength.Full;
        string[] names = [.. args.Where(arg => arg != ShortRun)];
        if (!names.All(name => Benchmarks.ContainsKey(name) || Parts.ContainsKey(name)))
        {
            Console.Error.WriteLine($"Usage: Quiddlet.Bench [{ShortRun}] [{string.Join("] [", Benchmarks.Keys.Concat(Parts.Keys))}]");
            return 2;
        }

        foreach (var name in names.Length > 0 ? names : [.. Benchmarks.Keys])
            (Benchmarks.GetValueOrDefault(name) ?? Parts[name])(length);
        return 0;
    }
}
