using Zandrel.Core.Accounts.Actions;
using Zandrel.Core.Ads.Actions;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Settings;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

/// <summary>The start-up steps, new at each call, and the use cases, mostly shared. Each feature adds its own in a file beside this one.</summary>
public static partial class ActionsProvider
{
    public static IInitializable InitializeApplication() => new InitializeApplication(
    [
        InitializeAudioContent(),
        InitializeViewContent(),
        InitializeAccountEventListener(),
        InitializeAnalyticsListener(),

        InitializeAdsService(),

        InitializeTranslator(),
        TagInitializationEvents(),
    ]);

    public static IInitializable InitializeAudioContent() => new InitializeAudioContext(EngineGlobalObjectsProvider.GetAudioContext());

    public static IInitializable InitializeViewContent() => new InitializeViewContext(EngineGlobalObjectsProvider.GetViewContext());

    public static IInitializable InitializeAdsService() => new InitializeAdsService(ServiceProvider.AdsService());

    public static IInitializable InitializeTranslator() => new InitializeTranslator(ServiceProvider.TranslatorService());

    /// <summary>The loading jobs, one after another. A retry subscribes again, so each does its work on subscription.</summary>
    public static IObservable<Unit> LoadJobs() => Observable.Concat(
    [
        AccountActionsProvider.CreateOrGetAccount().Execute().AsUnit(),
        new LoadLocalProperties().Execute(),
        new LoadViewsProviders().Execute(),
        new InitializeFacebook().Execute(),
        InitializeFriendsDynamicLinkHandler(),
    ]);
}
