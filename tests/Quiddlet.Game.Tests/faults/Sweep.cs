using Xunit.Abstractions;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Tries many cases and reports all that fail together.</summary>
internal static class Sweep
{
    /// <summary>"all" runs every case in place of the usual few; any other text runs those whose name contains it.</summary>
    public const string Variable = "QUIDDLET_FAULTS";

    public static void Run(ITestOutputHelper output, IEnumerable<Case> cases)
    {
        var wanted = Environment.GetEnvironmentVariable(Variable) ?? "";
        var chosen = cases.Where(each => wanted == "" ? each.IsUsual : wanted == "all" || each.Name.Contains(wanted)).ToList();
        Assert.True(wanted != "" || chosen.Count > 0, "None of the usual cases exists any more");

        var failures = new List<string>();
        foreach (var each in chosen)
        {
            if (Record.Exception(each.Try) is { } error)
                failures.Add($"{Variable}='{each.Name}'\n{(chosen.Count == 1 ? error : error.Message.Split("Last logged")[0])}");
        }

        output.WriteLine($"{chosen.Count} cases, {failures.Count} failed");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    internal sealed record Case(string Name, bool IsUsual, Action Try);
}
