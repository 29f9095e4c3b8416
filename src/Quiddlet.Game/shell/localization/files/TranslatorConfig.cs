/*
 * Tells TranslatorLoader where its texts lie; values missing from the JSON keep these defaults.
 */
namespace Zandrel.EngineTranslationClient;

public sealed record TranslatorConfig(string FilesPath = "Translator/Languages", string FallbackLanguage = "en", string TextTemplatesPath = "");
