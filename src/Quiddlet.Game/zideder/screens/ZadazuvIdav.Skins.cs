namespace Zideder.Core.EngineDelivery.Game;

public sealed partial class ZadazuvIdav
{
    /// <summary>The sets of board tokens.</summary>
    public enum Skins { DEFAULT, FARM, CANDY, FORTUNE_TELLER }
}
