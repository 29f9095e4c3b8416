namespace Zandrel.Presentation.Popups.BonusReward.Presentation;

public interface IBonusRewardView
{
    void VideoRewardComplete(bool hasFinishedVideo);

    void SetAcceptRewardView();

    void TriggerCoinsAnimation(int coinsQty);

    /// <summary>The server couldn't be asked, or says that the bonus isn't due.</summary>
    void ShowNotGranted();

    void ShowNoAdAvailable();
}
