/*
 * Holds the view it was built with and hands it out unchanged.
 */
namespace Zandrel.Presentation.Popups.WinTrinketPopupView.Presentation;

public interface IWinTrinketPopupView;

public sealed class WinTrinketPopupViewPresenter(IWinTrinketPopupView view)
{
    public IWinTrinketPopupView View => view;
}
