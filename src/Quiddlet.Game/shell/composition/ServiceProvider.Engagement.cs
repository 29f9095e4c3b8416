/*
 * Assembles what calls the player back or asks for an opinion: local notifications, push
 * notifications and the rating prompt. The local notification service is given a list of
 * providers, each speaking for one occasion such as a pending match or full lives. The rating
 * service draws on a conditions service, a state repository, a platform rater and the support
 * action, each with its own accessor here.
 */
using Zandrel.Analytics.User;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.LocalNotifications;
using Zandrel.Core.LocalNotifications.Providers;
using Zandrel.Core.Providers;
using Zandrel.Core.PushNotifications;
using Zandrel.Core.Rater;
using Zandrel.EngineTranslationClient;
using Zandrel.Platform.Java;
using Zandrel.Platform.Notifications.Providers;
using Zandrel.Translation;
using NativeRater = Zandrel.AppRater.Domain.AppRater;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    /// <summary>
    /// The spread runs GetNotificationProviders to its end straight away, so the set of providers
    /// is fixed for as long as the service is kept.
    /// </summary>
    public static LocalNotificationService LocalNotification() => Provider.GetOrInstanciate(() => new LocalNotificationService(
        NotificationsActionsProvider.ScheduleNotification(),
        NotificationsActionsProvider.CancelNotifications(),
        UserProfileService(),
        [.. GetNotificationProviders(TranslatorProvider.GetTranslator)]));

    public static IPushNotificationService PushNotificationsService() => Provider.GetOrInstanciate<IPushNotificationService>(() =>
        new PushNotificationsService(
            NotificationsActionsProvider.GetPushNotificationsToken(),
            NotificationsServiceProvider.NotificationsTokenStorage(),
            ActionsProvider.UnregisterNotificationToken()));

    /// <summary>
    /// GetMainNavigator and GetTranslator are passed uncalled, so building this service doesn't yet
    /// need a navigator or a translator, and both can be looked up at the time of use.
    /// </summary>
    public static IAppRaterService AppRaterService() => Provider.GetOrInstanciate<IAppRaterService>(() => new AppRaterService(
        PlayerPrefs(),
        UserProfileService(),
        RateConditionalService(),
        RaterStateService(),
        EngineGlobalObjectsProvider.GetMainNavigator,
        TranslatorProvider.GetTranslator,
        OpenSupport(),
        AppRater(),
        EventsProvider.NotifyEvent(),
        FriendChallengeRepository()));

    /// <summary>
    /// No Java bridge means there is no Android side to call, so the desktop rater is made instead.
    /// The test runs once, so on Android the bridge must be set before the first request. The
    /// NativeRater alias keeps the class apart from this accessor's name.
    /// </summary>
    public static NativeRater AppRater() => Provider.GetOrInstanciate(() =>
        JavaBridge.Current is null ? NativeRater.CreateForDesktopWith(attempts: 1) : NativeRater.CreateForAndroidWith(attempts: 1));

    public static IRateConditionalService RateConditionalService() =>
        Provider.GetOrInstanciate(() => new RateConditionalService(RateCacheService(), UserPropertiesRepository(), UserPropertyKeys.New()));

    public static IRateCacheService RateCacheService() => Provider.GetOrInstanciate(() => new PlayerPrefsCache());

    public static IRaterStateRepository RaterStateService() => Provider.GetOrInstanciate(() => new PlayerPrefsRaterStateRepository());

    public static OpenSupport OpenSupport() => Provider.GetOrInstanciate(() => new OpenSupport(TranslatorService()));

    /// <summary>
    /// Yields ten providers, or twelve with missions enabled. Since it is an iterator, none of its
    /// body runs until the caller enumerates it.
    /// </summary>
    private static IEnumerable<ILocalNotificationProvider> GetNotificationProviders(TranslatorSource translator)
    {
        yield return new BotChallengeNotiProvider(
            translator, PlayerPrefs(), BotsService(), ActionsProvider.GetUserProfile(), TranslatorService(), Feature());
        yield return new PendingMatchNotificationProvider(minutes: 6, translator, MatchesRepository());

        // Each number makes a provider of its own, so the five entries give five independent
        // reminders, and another day needs only another number.
        foreach (var days in (int[])[1, 2, 3, 7, 30])
            yield return new PokeNotificationProvider(days, translator);

        yield return new MatchNotificationProvider(translator, MatchNotificationsService());
        yield return new UserFullLivesNotificationProvider(translator, UserLives());
        yield return new BonusNotificationProvider(translator, BonusService(), Feature());

        // The switch is read while the list is being drawn up. Missions turned on afterwards don't
        // add these two providers to a service that is already built.
        if (Feature().IsMissionsEnabled())
        {
            yield return new NewMissionAvailableNotificationProvider(MissionsRepository(), translator);
            yield return new MissionRewardClaimNotificationProvider(MissionsRepository(), translator);
        }
    }
}
