using System.Globalization;
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

/// <summary>Lets through the events of a sample of the players, stamped with the player and the plug-in's version.</summary>
public sealed class AdTrackerDecorator(AdTracker tracker, NormalizerUserIdSupplier userIdSupplier, GetPackageVersion getVersion, int percentage)
    : AdTracker
{
    public const string AD_USER_ID = "ad_user_id";

    private readonly string _version = getVersion.Execute();

    public void Track(string name, Dictionary<string, object> properties)
    {
        var userId = long.Parse(userIdSupplier.Execute(), NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (!IsSampledEvent(userId))
            return;

        properties[AD_USER_ID] = userId;
        properties["plugin_engine_sdk"] = _version;
        tracker.Track(name, properties);
    }

    public bool IsSampledEvent(long userId) => userId % 100 < percentage;
}
