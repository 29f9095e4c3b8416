/*
 * Fills the single-player screen for its mode and answers its buttons. Configure runs once the
 * view has loaded; playing goes through the lives gate and a loading transition before the game
 * opens.
 */
using Zandrel.Core.Rater;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;
using Zandrel.Presentation.Screens.SinglePlayer.Presentation;

namespace Zandrel.Presentation.Screens.SinglePlayerHomeView.Presentation;

public sealed class SinglePlayerHomeViewPresenter(
    ISinglePlayerHomeView view, bool isLobby, RoundResults results, HighScore highScore, UserLivesConsumer livesGate, IAppRaterService appRater)
{
    public void Configure()
    {
        view.ShowHighscore(highScore.Value);
        // The lobby ranks the best score, and game over ranks the round just played: with a best
        // of 300 and a round of 100, the ribbon shows 4 and then 2.
        view.ShowRankRibbon(SinglePlayerRankProvider.GetRank(isLobby ? highScore.Value : results.Score));
        if (isLobby)
        {
            view.ShowBackButton();
            view.HideQuitButton();
            return;
        }

        view.ShowScore(results.Score);
        view.ShowRiddles(results.Riddles);
        view.ShowQuickshots(results.QuickShots);
        view.ShowTotalTime(results.TotalTime);
        view.HideBackButton();
        view.ShowQuitButton();
    }

    /// <summary>
    /// PlayGame is handed over, not called, so the gate decides whether it runs.
    /// </summary>
    public void OnPlayButtonClicked() => livesGate.Invoke(PlayGame);

    public void OnBackButtonClicked() => view.NavigateToHome();

    public void OnQuitButtonClicked()
    {
        appRater.ShowAppRater();
        view.NavigateToHome();
    }

    /// <summary>
    /// Finally closes the loading however the stream ends, including on an error.
    /// </summary>
    private void PlayGame() => view.ShowLoading().Finally(view.CloseLoading).ObserveOnMainThread().Subscribe(_ => view.NavigateToGame());
}
