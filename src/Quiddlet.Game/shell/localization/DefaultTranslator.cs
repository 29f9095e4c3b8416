/*
 * Looks texts up in one language's table and fills their placeholders. Every variant goes through
 * Translate first, so all share its handling of missing ids.
 */
namespace Zandrel.Translation;

public sealed class DefaultTranslator(Map<string, string> table) : Translator
{
    public event Action<string>? OnKeyNotFound;

    public string Translate(string key)
    {
        // The table's ids must be in capitals, or they are never found.
        var id = key.ToUpperInvariant();
        if (table.ContainsKey(id)) return table[id];

        OnKeyNotFound?.Invoke(id);
        return id;
    }

    public string TranslateByPosition(string key, params object?[] replacements) =>
        ValueParser.Parse(Translate(key), new PlaceholderValueResolver(table, null, replacements));

    public string TranslateByName(string key, Map<string, object> replacements) =>
        ValueParser.Parse(Translate(key), new PlaceholderValueResolver(table, replacements, null));

    public string TranslateByName(string key, MixedParams mixedParams) => TranslateByName(key, mixedParams.GetParameters());

    /// <summary>
    /// A value of 1 uses the key itself; 0 or 3 uses "key_plural". The value also fills "@%1".
    /// </summary>
    public string TranslateSingularOrPlural(string key, int value) => TranslateByPosition(value == 1 ? key : $"{key}_plural", value);
}
