namespace Zandrel.Translation;

/// <summary>Reads translation files into one table keyed by upper-cased id; a later entry replaces an earlier one.</summary>
public abstract class TranslationDataParser
{
    public Map<string, string> Parse(string selectedLanguageData, string fallbackLanguageData, string templatesData)
    {
        var table = Map.Empty<string, string>();
        var data = string.Join('\n', templatesData, fallbackLanguageData, selectedLanguageData);
        Read(data.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries), table);
        return table;
    }

    protected abstract void Read(IEnumerable<string> lines, Map<string, string> table);
}
