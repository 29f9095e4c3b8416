using Zandrel.Cartridges;

namespace Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;

/// <summary>Gives a row the colour of its game mode.</summary>
public sealed class MatchListItemGameModeSkin : Component
{
    private static readonly Color Unknown = Color.Hex(0xFF00FF);

    public required Label GameModeTitle { get; init; }

    public required Graphic ButtonBackground { get; init; }

    public void UpdateViewByGameMode(GameMode mode) => ButtonBackground.Color = GameModeColors.Colors.GetValueOrDefault(mode, Unknown);

    public void UpdateText()
    {
        // With one game mode, the template's title is always right.
    }
}
