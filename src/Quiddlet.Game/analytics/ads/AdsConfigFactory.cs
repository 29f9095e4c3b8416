using Zandrel.Analytics.Taggers;
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Core.Ads.Domain;

public sealed class AdsConfigFactory(IUserProfileService userProfileService, IAmplitude amplitude)
{
    public static AdHostSupplier GetHostSupplier() => new ProductionHostSupplier();

    public AdsConfig CreateConfig() => new()
    {
        IsDebug = App.IsDevelopmentBuild,
        Tracker = new AmplitudeTracker(amplitude),
        AdSpaceConfigs = [AdSpaceConfigFactory.CreateBanner(), AdSpaceConfigFactory.CreateInterstitial(), AdSpaceConfigFactory.CreateRewardedVideo()],
        UserIdSupplier = new UserIdSupplier(userProfileService),
        GameId = "QDX",
        HostSupplier = GetHostSupplier(),
    };

    private sealed class AmplitudeTracker(IAmplitude amplitude) : AdTracker
    {
        public void Track(string name, Dictionary<string, object> properties) => amplitude.LogEvent(name, properties);
    }

    private sealed class UserIdSupplier(IUserProfileService userProfileService) : AdUserIdSupplier
    {
        // The plug-in keeps asking after a logout.
        public string Execute() => userProfileService.Get().TryGet(out var user) ? user.Id : "";
    }
}
