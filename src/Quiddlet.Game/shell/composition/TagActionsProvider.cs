/*
 * Builds the actions that tag facts about the player, such as days since install, language and
 * progress, on the analytics events. All of them use the shared EventTagger and the same property
 * keys, so their tags land in the same outlets.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Providers;
using Zandrel.Platform.DeviceInfo;
using Zandrel.TurnBased.Domain;
using Zandrel.TurnBased.Events.Actions;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static class TagActionsProvider
{
    private static QdxUserPropertyKeys Keys => AnalyticsEventsProvider.UserPropertyKeys();

    public static ITagAction DaysSinceInstall() =>
        Provider.GetOrInstanciate(() => new TagDaysSinceInstall(ServiceProvider.GetEventTagger(), ServiceProvider.UserPropertiesRepository(), Keys));

    public static ITagAction LanguageDevice() =>
        Provider.GetOrInstanciate(() => new TagLanguageDevice(ServiceProvider.GetEventTagger(), DeviceInformation.Language, Keys));

    /// <summary>
    /// The language is read while the action is being built, so the kept action holds the language
    /// of the first request.
    /// </summary>
    public static ITagAction GameLanguage() =>
        Provider.GetOrInstanciate(() => new TagGameLanguage(ServiceProvider.GetEventTagger(), Keys, GetAppLanguage()));

    /// <summary>
    /// It takes UserWallet and not WalletService, because WalletService needs this action and the
    /// two would form a circle.
    /// </summary>
    public static ITagAction UserProperties() => Provider.GetOrInstanciate(() => new TagUserProperties(
        ServiceProvider.GetEventTagger(),
        ActionsProvider.GetUserProfile(),
        ServiceProvider.ProgressionService(),
        ServiceProvider.UserWallet(),
        Keys,
        ServiceProvider.UserPropertiesRepository(),
        ServiceProvider.UserLives()));

    public static string GetAppLanguage() => ServiceProvider.TranslatorService().GetLanguage();
}
