using System.Globalization;

namespace Quiddlet.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them, and prints a "name: value" line for each figure.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new()
    {
        // First, because it times a server's cold start and the others warm one up.
        ["server"] = () =>
        {
            ServerLoad.RunAsync().GetAwaiter().GetResult();
            SignUpFlood.RunAsync().GetAwaiter().GetResult();
        },
        ["window"] = WindowBenchmark.Run,
        ["growth"] = HeapGrowth.Run,
    };

    // Narrower parts, which a run of all or of their part covers already.
    private static readonly Dictionary<string, Action> Parts = new()
    {
        ["signups"] = () => SignUpFlood.RunAsync().GetAwaiter().GetResult(),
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

        if (!args.All(name => Benchmarks.ContainsKey(name) || Parts.ContainsKey(name)))
        {
            Console.Error.WriteLine($"Usage: Quiddlet.Bench [{string.Join("] [", Benchmarks.Keys.Concat(Parts.Keys))}]");
            return 2;
        }

        foreach (var name in args.Length > 0 ? args : [.. Benchmarks.Keys])
            (Benchmarks.GetValueOrDefault(name) ?? Parts[name])();
        return 0;
    }
}
