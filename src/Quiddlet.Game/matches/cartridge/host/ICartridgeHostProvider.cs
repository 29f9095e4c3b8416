using Cartridge.Core.Domain.Host;

namespace Zandrel.Cartridges;

public interface ICartridgeHostProvider
{
    /// <summary>A new host for the game mode of this name.</summary>
    ICartridgeHost Get(string placement);
}
