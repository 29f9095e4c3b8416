/*
 * Prints figures as "name: value" lines, reads them back from another process's output, and sums
 * up samples by percentile.
 */
using System.Text.RegularExpressions;

namespace Quiddlet.Bench;

internal static class Figures
{
    public static double ResidentMegabytes => Environment.WorkingSet / 1e6;

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>The figures among what another process printed.</summary>
    public static IEnumerable<(string Name, double Value)> Read(string output) =>
        Regex.Matches(output, @"^([a-z0-9_]+): ([0-9.]+)\r?$", RegexOptions.Multiline)
            .Select(line => (line.Groups[1].Value, double.Parse(line.Groups[2].Value)));

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    /// <summary>By nearest rank, so always one of the values.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        // With 180 values and 50 percent the rank is 90, so index 89 is taken. An empty sequence
        // gives index -1 and throws, so callers need at least one value.
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
