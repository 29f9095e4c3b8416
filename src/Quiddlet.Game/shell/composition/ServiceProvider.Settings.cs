/*
 * Provides application settings, stored preferences and the translator, the base the other
 * services rest on. None of the three calls another accessor of this class, so the others can take
 * them freely.
 */
using Zandrel.Core.Providers;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Core.Translator.Infrastructure;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static IApplicationSettings ApplicationSettings() => Provider.GetOrInstanciate<IApplicationSettings>(() => new ApplicationSettings());

    public static IPlayerPrefs PlayerPrefs() => Provider.GetOrInstanciate<IPlayerPrefs>(() => new PlayerPrefsRepository());

    public static ITranslatorService TranslatorService() =>
        Provider.GetOrInstanciate<ITranslatorService>(() => new PlatformTranslatorService(EventsProvider.NotifyEvent()));
}
