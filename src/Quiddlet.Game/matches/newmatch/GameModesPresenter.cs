/*
 * Holds the popup's view and gives it back, with no logic of its own.
 */
namespace Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;

public interface IGameModesPopupView;

public sealed class GameModesPresenter(IGameModesPopupView view)
{
    public IGameModesPopupView View => view;
}
