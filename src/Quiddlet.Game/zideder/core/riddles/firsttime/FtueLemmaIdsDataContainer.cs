using Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.DE;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.EN;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.ES;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.FR;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.IT;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.PT;

namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE;

/// <summary>Knows which table of easy riddles each language uses.</summary>
public sealed class FtueLemmaIdsDataContainer(bool americanBag)
{
    private readonly Dictionary<string, Func<Dictionary<string, string>>> _tables = new()
    {
        ["es"] = GetSpanishFTUELemmaIds.Execute,
        ["pt"] = GetPortugueseFTUELemmaIds.Execute,
        ["de"] = GetDeutchFTUELemmaIds.Execute,
        ["fr"] = GetFrenchFTUELemmaIds.Execute,
        ["it"] = GetItalianFTUELemmaIds.Execute,
        ["es_superEasy"] = GetSpanishSuperEasyFTUELemmaIds.Execute,
        ["pt_superEasy"] = GetPortugueseSuperEasyFTUELemmaIds.Execute,
        ["en"] = americanBag ? GetAmericanEnglishFTUELemmaIds.Execute : GetEnglishFTUELemmaIds.Execute,
    };

    /// <summary>A new map from each id to itself: the modified table if the language has one, else its plain one.</summary>
    public Dictionary<string, string> GetByLanguage(string lang, string modifier)
    {
        var key = _tables.ContainsKey(lang + modifier) ? lang + modifier : lang;
        Log.Info("Getting random FTUE Lemma from: " + key);
        return _tables[key]();
    }
}
