/*
 * Builds translators from language files, found by language name under the configured folder. The
 * fallback language is read once, when the loader is made, and shared by its translators; the
 * selected language and the templates are read at each request. A text that can't be loaded throws
 * LanguageNotFoundException, for the fallback already at creation.
 */
using System.Text.Json;
using Zandrel.Translation;

namespace Zandrel.EngineTranslationClient;

public sealed class TranslatorLoader
{
    private readonly TranslatorConfig _config;
    private readonly string _fallbackData;

    private TranslatorLoader(TranslatorConfig config)
    {
        _config = config;
        _fallbackData = ReadLanguage(config.FallbackLanguage);
    }

    /// <summary>
    /// Deserialize returns null for the JSON literal null, in which case the default config
    /// applies.
    /// </summary>
    public static TranslatorLoader FromAsset(string path) => FromConfig(JsonSerializer.Deserialize<TranslatorConfig>(Read(path)) ?? new());

    public static TranslatorLoader FromConfig(TranslatorConfig config) => new(config);

    public Translator GetTranslatorFor(string selectedLanguage) => TranslatorFactory.Create(
        ReadLanguage(selectedLanguage),
        _fallbackData,
        string.IsNullOrEmpty(_config.TextTemplatesPath) ? "" : Read(_config.TextTemplatesPath));

    private string ReadLanguage(string language) => Read($"{_config.FilesPath}/{language}");

    private static string Read(string path) =>
        Resources.LoadText(path) ?? throw new LanguageNotFoundException($"Language assets was not found at: {path}");
}

public sealed class LanguageNotFoundException(string message) : Exception(message);
