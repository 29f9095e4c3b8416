/*
 * Carries the skin set, which is DEFAULT until WithSkinSet overwrites it on this instance and
 * returns the instance.
 */
using Zideder.Core.EngineDelivery.Game;

namespace Zideder.Core.Domain.Config;

public sealed class SkinConfig
{
    private ZadazuvIdav.Skins _skinSet = ZadazuvIdav.Skins.DEFAULT;

    public static SkinConfig Default => new();

    public SkinConfig WithSkinSet(ZadazuvIdav.Skins skinSet) => this.Set(out _skinSet, skinSet);

    public ZadazuvIdav.Skins SkinSet() => _skinSet;
}
