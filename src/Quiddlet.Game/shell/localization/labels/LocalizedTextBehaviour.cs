/*
 * Translates text ids for a label's component. The short methods pass Tid to their WithKey twins,
 * which take any key. These methods only return the text; the subclasses write it to
 * TextComponent.
 */
using Zandrel.Translation;

namespace Zandrel.EngineTranslationClient;

/// <summary>Base of the components that fill the label on their object from a text id.</summary>
public abstract class LocalizedTextBehaviour : Component
{
    public string Tid { get; set; } = "TID_MISSING_ID";

    /// <summary>
    /// Looked up at each access and throws when the object has no label, so code that may run
    /// without one checks Object.Get first, as LocalizedText does on creation.
    /// </summary>
    public Label TextComponent =>
        Object.Get<Label>() ?? throw new InvalidLocalizedText($"{Object.Name} does not have a text component");

    /// <summary>
    /// Asked of the provider each time instead of being kept, so that a refresh picks up a new
    /// translator and LocalizedText can tell that its shown text is out of date.
    /// </summary>
    protected static Translator Translator => TranslatorProvider.GetTranslator();

    public static MixedParamsBuilder MixedParamsBuilder() => new();

    public string GetLocalizedText() => GetLocalizedTextWithKey(Tid);

    public string GetLocalizedTextWithKey(string key) => Translator.Translate(key);

    public string GetLocalizedTextByName(Map<string, object> values) => GetLocalizedTextByNameWithKey(Tid, values);

    public string GetLocalizedTextByNameWithKey(string key, Map<string, object> values) => Translator.TranslateByName(key, values);

    public string GetLocalizedTextWith(MixedParams values) => GetLocalizedTextWithParamsAndKey(Tid, values);

    public string GetLocalizedTextWithParamsAndKey(string key, MixedParams values) => Translator.TranslateByName(key, values);

    public string GetLocalizedTextByPosition(params object?[] values) => GetLocalizedTextByPositionWithKey(Tid, values);

    public string GetLocalizedTextByPositionWithKey(string key, params object?[] values) => Translator.TranslateByPosition(key, values);
}

public sealed class InvalidLocalizedText(string message) : Exception(message);
