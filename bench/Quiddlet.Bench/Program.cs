namespace Quiddlet.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them, and prints a "name: value" line for each figure.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Func<Task>> Benchmarks = new()
    {
        ["server"] = ServerLoad.RunAsync,
    };

    private static async Task<int> Main(string[] args)
    {
        if (!args.All(Benchmarks.ContainsKey))
        {
            Console.Error.WriteLine($"Usage: Quiddlet.Bench [{string.Join("] [", Benchmarks.Keys)}]");
            return 2;
        }

        foreach (var name in args.Length > 0 ? args : [.. Benchmarks.Keys])
            await Benchmarks[name]();
        return 0;
    }
}
