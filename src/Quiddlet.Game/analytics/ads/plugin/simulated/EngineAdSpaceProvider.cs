using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Engine;

/// <summary>The spaces of a platform without an ad network. They show tips about the game and load nothing from outside.</summary>
public sealed class EngineAdSpaceProvider : AdSpaceProvider
{
    private AdTracker _adTracker = new EmptyTracker();

    public void Initialize(AdsConfig config) => _adTracker = config.Tracker;

    public AdSpace? Provide(AdSpaceConfig config) => config.Type switch
    {
        AdSpaceType.BANNER => new EngineEmbeddedSpace(config, _adTracker),
        AdSpaceType.INTERSTITIAL or AdSpaceType.REWARDED_VIDEO => new EngineFullScreenSpace(config, _adTracker),
        _ => null,
    };
}
