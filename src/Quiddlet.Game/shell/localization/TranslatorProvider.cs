using Zandrel.Core.Providers;
using Zandrel.Core.Translator.Domain;
using Zandrel.Translation;

namespace Zandrel.EngineTranslationClient;

/// <summary>Holds the current translator. It is replaced at every change of language, so ask again rather than keep it.</summary>
public static class TranslatorProvider
{
    public static void InitTranslator(string selectedLanguage) => Provider.Set(Load(selectedLanguage));

    /// <summary>The current translator; English until a language has been chosen.</summary>
    public static Translator GetTranslator() => Provider.GetOrInstanciate(() => Load(Language.EN));

    private static Translator Load(string language) => TranslatorLoader.FromAsset("Translator/config").GetTranslatorFor(language);
}
