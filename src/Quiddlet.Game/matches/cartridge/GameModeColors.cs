/*
 * Gives each game mode its colour; a new mode needs an entry here.
 */
namespace Zandrel.Cartridges;

public static class GameModeColors
{
    public static IReadOnlyDictionary<GameMode, Color> Colors { get; } = new Dictionary<GameMode, Color> { [GameMode.ZIDEDER] = Color.Hex(0xFBAB00) };
}
