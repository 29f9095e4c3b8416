/*
 * Supplies neutral collaborators for a host that brings none of its own, and reads the package
 * version from a bundled resource.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Json;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

public sealed class EmptyTracker : AdTracker
{
    public void Track(string name, Dictionary<string, object> properties)
    {
        // Nobody is listening.
    }
}

public sealed class DefaultAdSpaceEnabler : AdSpaceEnabler
{
    public bool IsEnabled(AdSpaceType type) => true;
}

public sealed class EmptyTagsSupplier : AdTagsSupplier
{
    public ISet<string> Execute() => new HashSet<string>();
}

public sealed class GetPackageVersionFromAdvertisingSettings : GetPackageVersion
{
    /// <summary>
    /// A missing resource is read as an empty JSON object, so parsing still has an object to work
    /// on.
    /// </summary>
    public string Execute() => JsonObject.FromJson(Resources.LoadText("AdvertisingSettings") ?? "{}").GetString("version");
}
