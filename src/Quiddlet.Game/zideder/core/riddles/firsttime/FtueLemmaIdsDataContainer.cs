namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE;

/// <summary>The hand-picked tables of easy riddles. Each is a resource that lists ids of its language's riddle file.</summary>
public sealed class FtueLemmaIdsDataContainer(bool americanBag)
{
    internal const string Folder = "FirstTimeRiddles";

    private readonly Dictionary<string, string> _tables = new()
    {
        ["es"] = "GetSpanishFTUELemmaIds",
        ["pt"] = "GetPortugueseFTUELemmaIds",
        ["de"] = "GetDeutchFTUELemmaIds",
        ["fr"] = "GetFrenchFTUELemmaIds",
        ["it"] = "GetItalianFTUELemmaIds",
        ["es_superEasy"] = "GetSpanishSuperEasyFTUELemmaIds",
        ["pt_superEasy"] = "GetPortugueseSuperEasyFTUELemmaIds",
        ["en"] = americanBag ? "GetAmericanEnglishFTUELemmaIds" : "GetEnglishFTUELemmaIds",
    };

    /// <summary>A new map from each id to itself: the modified table if the language has one, else its plain one.</summary>
    public Dictionary<string, string> GetByLanguage(string lang, string modifier)
    {
        var key = _tables.ContainsKey(lang + modifier) ? lang + modifier : lang;
        Log.Info("Getting random FTUE Lemma from: " + key);
        return ReadTable(_tables[key]);
    }

    internal static Dictionary<string, string> ReadTable(string name) =>
        (Resources.LoadText($"{Folder}/{name}") ?? throw new FileNotFoundException($"The first-time table {name} is missing."))
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .ToDictionary(id => id);
}
