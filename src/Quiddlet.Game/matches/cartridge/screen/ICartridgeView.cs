namespace Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;

public interface ICartridgeView
{
    /// <summary>Where the game mode builds its root.</summary>
    SceneObject GetTransform();

    void NavigateToHome();

    void StopAllSounds();
}
