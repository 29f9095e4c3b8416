using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Config;

/// <param name="Name">The key of the space.</param>
/// <param name="Id">The ad server's unit id.</param>
public sealed record AdSpaceConfig(string Name, string Id, AdSpaceServer Server, AdSpaceType Type, AdSpacePosition Position = AdSpacePosition.TOP)
{
    internal string NativeServer => Server.ToString().ToLowerInvariant();

    internal string NativePosition => Position.ToString().ToLowerInvariant();
}
