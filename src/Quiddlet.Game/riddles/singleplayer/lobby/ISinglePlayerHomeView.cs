/*
 * Lets the presenter fill the single-player screen, choose its buttons and leave it, without
 * knowing the engine. ShowLoading and CloseLoading form a pair around the start of a game.
 */
namespace Zandrel.Presentation.Screens.SinglePlayerHomeView.Presentation;

public interface ISinglePlayerHomeView
{
    void NavigateToGame();

    void NavigateToHome();

    void ShowHighscore(int highScore);

    void ShowRankRibbon(int rank);

    void ShowRiddles(int riddles);

    void ShowQuickshots(int quickShots);

    void ShowTotalTime(float seconds);

    void ShowScore(int score);

    /// <summary>Yields once the screen is covered.</summary>
    IObservable<Unit> ShowLoading();

    void CloseLoading();

    void ShowBackButton();

    void HideBackButton();

    void ShowQuitButton();

    void HideQuitButton();
}
