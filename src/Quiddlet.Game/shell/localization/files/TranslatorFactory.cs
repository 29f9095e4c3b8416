/*
 * Picks the parser by the first line of the selected language's data alone. The same parser then
 * reads the fallback and template data, so these need the same format.
 */
namespace Zandrel.Translation;

public static class TranslatorFactory
{
    public static Translator Create(string selectedLanguageData, string fallbackLanguageData, string templatesData)
    {
        TranslationDataParser parser = FormatChecker.IsLocalizationFormat(selectedLanguageData)
            ? new CsvTranslationDataParser()
            : new LokaliseTranslationDataParser();
        return new DefaultTranslator(parser.Parse(selectedLanguageData, fallbackLanguageData, templatesData));
    }
}
