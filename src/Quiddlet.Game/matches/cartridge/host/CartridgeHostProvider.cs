/*
 * Makes a new host at each call, over the same shared services.
 */
using Cartridge.Core.Domain.Host;
using Zandrel.Cartridges.Host;

namespace Zandrel.Cartridges;

public sealed class CartridgeHostProvider(CartridgeHostServices services) : ICartridgeHostProvider
{
    public ICartridgeHost Get(string placement) => new CartridgeHost(placement, services);
}
