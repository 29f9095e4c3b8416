/*
 * Lets the presenter open the factory's two destinations without knowing the screen.
 */
namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

public interface IRiddleFactoryView
{
    void NavigateToCreateRiddleView();

    void NavigateToRateRiddleView();
}
