using Xunit.Abstractions;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Tries many cases and reports all that fail together.</summary>
internal static class Sweep
{
    /// <summary>"all" runs every case in place of the usual few; any other text runs those whose name contains it.</summary>
    public const string Variable = "QUIDDLET_FAULTS";

    /// <summary>Runs the chosen cases. Each usual one must be among them, so that a renamed route or key can't drop its case.</summary>
    /// <param name="usual">The names of the cases that an ordinary run takes; null when it takes them all.</param>
    public static void Run(ITestOutputHelper output, IEnumerable<Case> cases, IEnumerable<string>? usual = null)
    {
        var all = cases.ToList();
        var usualNames = usual?.ToHashSet() ?? [.. all.Select(each => each.Name)];
        var missing = usualNames.Except(all.Select(each => each.Name)).ToList();
        Assert.True(missing.Count == 0, $"These usual cases exist no more:\n{string.Join('\n', missing)}");

        var wanted = Environment.GetEnvironmentVariable(Variable) ?? "";
        var chosen = all.Where(each => wanted == "" ? usualNames.Contains(each.Name) : wanted == "all" || each.Name.Contains(wanted)).ToList();

        var failures = new List<string>();
        foreach (var each in chosen)
        {
            if (Record.Exception(each.Try) is { } error)
                failures.Add($"{Variable}='{each.Name}'\n{(chosen.Count == 1 ? error : error.Message.Split("Last logged")[0])}");
        }

        output.WriteLine($"{chosen.Count} cases, {failures.Count} failed");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    internal sealed record Case(string Name, Action Try);
}
