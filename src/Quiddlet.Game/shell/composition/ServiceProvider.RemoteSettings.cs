/*
 * Assembles the switches that are set from outside the game. GameSettingsService pairs a backend
 * gateway with a memory repository, CampaignService works over its own backend API, and Feature
 * joins both with the translator and the local settings.
 */
using Zandrel.Core.Providers;
using Zandrel.Core.Settings;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    /// <summary>
    /// Campaign(), GameSettingsService() and TranslatorService() are built before Feature, so none
    /// of them may take Feature() as an argument.
    /// </summary>
    public static IFeature Feature() => Provider.GetOrInstanciate(() => new Feature(Campaign(), GameSettingsService(), TranslatorService()));

    public static IGameSettingsService GameSettingsService() =>
        Provider.GetOrInstanciate(() => new GameSettingsService(GameSettingsGateway(), GameSettingsRepository()));

    public static IGameSettingsRepository GameSettingsRepository() => Provider.GetOrInstanciate(() => new InMemoryGameSettingsRepository());

    public static IGameSettingsGateway GameSettingsGateway() => Provider.GetOrInstanciate(() => new BackendGameSettingsApi(UserProfileService()));

    public static CampaignService Campaign() => Provider.GetOrInstanciate(() => new CampaignService(CampaignApi(), GetEventTagger()));

    public static ICampaignAPI CampaignApi() =>
        Provider.GetOrInstanciate<ICampaignAPI>(() => new BackendCampaignAPI(UserProfileService(), LoggedUserInfoRepository()));

    public static IApiTimeService TimeService() => Provider.GetOrInstanciate(() => new ApiTimeService(UserProfileService()));
}
