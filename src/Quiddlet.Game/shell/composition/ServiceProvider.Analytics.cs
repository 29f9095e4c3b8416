/*
 * Joins the game's analytics outlets into one EventTagger, which the wallet, match, lives and
 * campaign services take. Each outlet is given its own local tracker object, and those trackers
 * share the one TrackerJournal kept here. Ids and keys are read from the settings while a tagger
 * is being built, so a later change to them doesn't reach it.
 */
using Zandrel.Analytics;
using Zandrel.Analytics.Taggers;
using Zandrel.Analytics.Taggers.Design;
using Zandrel.Core.Providers;
using Zandrel.Core.Settings;
using Zandrel.TurnBased.Events.Domain;
using Zandrel.TurnBased.Events.Infrastructure;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    /// <summary>
    /// Nothing called here may ask for Feature(), Campaign() or UserWallet(), because each of those
    /// needs the finished tagger before it can be built.
    /// </summary>
    public static EventTagger GetEventTagger() => Provider.GetOrInstanciate(() => EventTagger.With(
        new AmplitudeTagger(Amplitude(), ApplicationSettings().AmplitudeId),
        new FabricTagger(new LocalFabric(TrackerJournal())),
        new FirebaseTagger(new LocalFirebaseAnalytics(TrackerJournal())),
        GetAppsFlyerTagger()));

    public static IAnalyticsTagger GetAppsFlyerTagger() => Provider.GetOrInstanciate(CreateAppsFlyerTagger);

    /// <summary>Shared with the advertising plug-in, which reports to this tracker alone.</summary>
    public static IAmplitude Amplitude() => Provider.GetOrInstanciate<IAmplitude>(() => new LocalAmplitude(TrackerJournal()));

    public static IUserPropertiesRepository UserPropertiesRepository() =>
        Provider.GetOrInstanciate(() => new SharedPreferencesUserPropertiesRepository());

    private static IAnalyticsTagger CreateAppsFlyerTagger() => AppsFlyerTagger.ForAllPlatformsWith(
        new LocalAppsFlyer(TrackerJournal()),
        QdxSettings.GetStringOrDefault("AppsFlyerDevKey"),
        QdxSettings.GetStringOrDefault("IOSAppId"),
        QdxSettings.GetStringOrDefault("AndroidPackage"));

    private static TrackerJournal TrackerJournal() => Provider.GetOrInstanciate(() => new TrackerJournal());
}
