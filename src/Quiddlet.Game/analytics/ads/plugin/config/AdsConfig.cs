/*
 * Holds what a host can set before the plug-in starts, with a default for each value.
 * BrimloService takes the enabler and the spaces from it, and gives the provider a copy whose
 * tracker and user id supplier are wrapped. The properties are init-only, so a change means a copy
 * made using "with".
 */
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Config;

/// <summary>The keys, slot ids and pids belong to advertising partners and go to the native side unread.</summary>
public sealed record AdsConfig
{
    public bool IsDebug { get; init; }
    public string GameId { get; init; } = "";
    public string ApsKey { get; init; } = "";
    public string ApsBannerSlotId { get; init; } = "";
    public string ApsInterstitialSlotId { get; init; } = "";
    public string ApsInterstitialVideoSlotId { get; init; } = "";
    public string ApsRewardedVideoSlotId { get; init; } = "";
    public string AppMonetId { get; init; } = "";
    public string RaBannerPid { get; init; } = "";
    public string RaInterstitialPid { get; init; } = "";
    public string RaInterstitialVideoPid { get; init; } = "";
    public string RaRewardedVideoPid { get; init; } = "";

    /// <summary>The share of players whose events are tracked.</summary>
    public int PercentageSampledEvent { get; init; } = 1;

    /// <summary>
    /// By default, events reach a tracker that drops them.
    /// </summary>
    public AdTracker Tracker { get; init; } = new EmptyTracker();
    public AdSpaceEnabler SpaceEnabler { get; init; } = new DefaultAdSpaceEnabler();
    public AdUserIdSupplier UserIdSupplier { get; init; } = new DeviceIdSupplier();
    public AdHostSupplier HostSupplier { get; init; } = new ProductionHostSupplier();
    public AdTagsSupplier TagsSupplier { get; init; } = new EmptyTagsSupplier();
    /// <summary>
    /// The initializer runs for each newly constructed config, even when the caller sets its own
    /// list, so construction reads the settings asset. A copy made using "with" doesn't run it
    /// again.
    /// </summary>
    public IReadOnlyList<AdSpaceConfig> AdSpaceConfigs { get; init; } = BrimloSettings.GetInstance().GetSpaces();
}
