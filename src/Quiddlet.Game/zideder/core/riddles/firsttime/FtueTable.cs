namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE;

/// <summary>A hand-picked table of easy riddles: a resource that lists ids of its language's riddle file.</summary>
internal static class FtueTable
{
    public const string Folder = "FirstTimeRiddles";

    /// <summary>A new map from each id to itself.</summary>
    public static Dictionary<string, string> Read(string name) =>
        (Resources.LoadText($"{Folder}/{name}") ?? throw new FileNotFoundException($"The first-time table {name} is missing."))
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .ToDictionary(id => id);
}
