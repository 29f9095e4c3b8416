namespace Zandrel.Presentation.Popups.SecondChancePopupView.Presentation;

public interface ISecondChancePopupView
{
    void ShowCoinsButton(bool active);

    void ShowVideoRewardButton(bool active);

    void ConfigureCoinsButton(string price);

    void OnSecondChanceTransactionEnded();

    /// <summary>The video was watched to its end.</summary>
    void OnVideoRewardShown();

    /// <param name="hasVideoReward">Whether another video is ready.</param>
    void OnVideoRewardClosed(bool hasVideoReward);

    void InitializeCoins(int amount);

    /// <summary>Every button is locked while a payment or a video is under way.</summary>
    void SetLocked(bool locked);
}
