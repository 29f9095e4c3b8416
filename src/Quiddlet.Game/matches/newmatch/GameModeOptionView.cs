/*
 * Ties one game mode to its row in the popup: Initialize shows or hides the container as the
 * feature settings say, and IsOffered reads that state back.
 */
using Zandrel.Cartridges;
using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;

public sealed class GameModeOptionView : Component
{
    public required GameMode GameMode { get; init; }

    public required SceneObject Container { get; init; }

    public required Button Button { get; init; }

    public bool IsOffered => Container.ActiveSelf;

    public void Initialize(IFeature feature) => Container.SetActive(feature.IsGameModeEnabled(GameMode));
}
