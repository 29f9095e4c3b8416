/*
 * Reads and changes the game's language, and lists the languages that a player can choose.
 */
namespace Zandrel.Core.Translator.Domain;

public interface ITranslatorService
{
    void Initialize();

    string GetLanguage();

    void SetLanguage(string language);

    IReadOnlyList<string> GetAllLanguages();

    /// <summary>The language's name in that language.</summary>
    string GetLanguageLocalizationKey(string language);
}
