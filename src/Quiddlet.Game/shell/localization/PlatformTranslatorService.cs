using Zandrel.Core.Translator.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Platform.DeviceInfo;

namespace Zandrel.Core.Translator.Infrastructure;

/// <summary>The game's language: the player's choice, else the device's language, else English.</summary>
public sealed class PlatformTranslatorService(NotifyEvent notifyEvent) : ITranslatorService
{
    private const string LanguageKey = "language";

    /// <summary>
    /// Decides which languages are supported, and the order in which GetAllLanguages lists them.
    /// </summary>
    private static readonly OrderedDictionary<string, string> Names = new()
    {
        [Language.EN] = "English",
        [Language.DE] = "Deutsch",
        [Language.ES] = "Español",
        [Language.FR] = "Français",
        [Language.IT] = "Italiano",
        [Language.PT] = "Português",
    };

    public void Initialize() => TranslatorProvider.InitTranslator(GetLanguage());

    /// <summary>
    /// A stored or device language without an entry in Names is passed over, so the result is
    /// always a supported one.
    /// </summary>
    public string GetLanguage() => Supported(App.Prefs.GetString(LanguageKey, "")) ?? Supported(DeviceInformation.Language) ?? Language.EN;

    public void SetLanguage(string language)
    {
        if (language == GetLanguage() || Supported(language) is null) return;

        // The order matters: Initialize reads the choice back through GetLanguage, so it must be
        // stored first. The event goes last, so that listeners who refresh their texts already get
        // the new translator.
        App.Prefs.SetString(LanguageKey, language);
        App.Prefs.Save();
        Initialize();
        notifyEvent.Execute(LanguageChangedEvent.With(language));
    }

    public IReadOnlyList<string> GetAllLanguages() => Names.Keys;

    /// <summary>
    /// Throws for a language that isn't in Names.
    /// </summary>
    public string GetLanguageLocalizationKey(string language) => Names[language];

    private static string? Supported(string? language) => language is not null && Names.ContainsKey(language) ? language : null;
}
