/*
 * Loads a skin set from the JSON resource whose name is the local path followed directly by the
 * skin's id.
 */
using System.Text.Json;
using Zandrel.Json;
using Zideder.Core.EngineDelivery.Game;

namespace Zideder.Core.Domain.Skin;

public sealed class PlayerSkinRepository(string localPath)
{
    /// <summary>Null when the set's resource is missing.</summary>
    public PlayerSkinSet? Get(ZadazuvIdav.Skins skin) =>
        Resources.LoadText(localPath + GetIdFromEnum(skin)) is { } json ? JsonSerializer.Deserialize<PlayerSkinSet>(json, JsonRules.Lenient) : null;

    /// <summary>
    /// These ids are part of resource names, so changing one needs its resource renamed. Skins
    /// without a case share "default".
    /// </summary>
    public static string GetIdFromEnum(ZadazuvIdav.Skins skin) => skin switch
    {
        ZadazuvIdav.Skins.FARM => "farm",
        ZadazuvIdav.Skins.CANDY => "candy",
        ZadazuvIdav.Skins.FORTUNE_TELLER => "fortune",
        _ => "default",
    };
}
