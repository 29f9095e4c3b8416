/*
 * What LoadingPresenter asks of its screen: progress and two exits.
 */
namespace Zandrel.Presentation.Screens.Loading.Presentation;

public interface ILoadingView
{
    void NavigateToHome();

    void NavigateToLogin();

    void IncreaseLoaderBar();
}
