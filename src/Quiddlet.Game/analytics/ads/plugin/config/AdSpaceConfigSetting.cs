/*
 * Translates a space from the settings asset into the configuration that the providers use,
 * choosing the id for the current platform and splitting the combined type into type and position.
 */
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Config;

public enum AdSpaceTypeSettings { BANNER_TOP, BANNER_BOTTOM, INTERSTITIAL, REWARDED_VIDEO }

/// <summary>A space as the settings asset describes it, for both kinds of phone.</summary>
public sealed record AdSpaceConfigSetting(string Name, string IosId, string AndroidId, AdSpaceTypeSettings Type, AdSpaceServer Server)
{
    /// <summary>
    /// The simulated platform takes the Android id. BANNER_BOTTOM becomes BANNER with BOTTOM;
    /// full-screen types also get BOTTOM, which their spaces don't read.
    /// </summary>
    public AdSpaceConfig ToAdSpaceConfig() => new(
        Name,
        AdSpaceProviderFactory.GetCurrentPlatform() == PlatformType.IOS ? IosId : AndroidId,
        Server,
        Type switch
        {
            AdSpaceTypeSettings.INTERSTITIAL => AdSpaceType.INTERSTITIAL,
            AdSpaceTypeSettings.REWARDED_VIDEO => AdSpaceType.REWARDED_VIDEO,
            _ => AdSpaceType.BANNER,
        },
        Type == AdSpaceTypeSettings.BANNER_TOP ? AdSpacePosition.TOP : AdSpacePosition.BOTTOM);
}
