namespace Zandrel.Translation;

/// <summary>The texts of one language, by id. Ids ignore letter case; a missing id comes back in capitals.</summary>
public interface Translator
{
    event Action<string>? OnKeyNotFound;

    string Translate(string key);

    /// <summary>Fills "@%1", "@%2"… Values are inserted as plain text: never expanded, never read as markup.</summary>
    string TranslateByPosition(string key, params object?[] replacements);

    /// <summary>Fills "{name}". Values are inserted as plain text: never expanded, never read as markup.</summary>
    string TranslateByName(string key, Map<string, object> replacements);

    string TranslateByName(string key, MixedParams mixedParams);

    string TranslateSingularOrPlural(string key, int value);
}

/// <summary>Gives the current translator to a service that outlives a change of language.</summary>
public delegate Translator TranslatorSource();
