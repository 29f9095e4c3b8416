/*
 * What BonusPresenter asks of the button: one of three exclusive looks, countdown updates, the
 * coins animation, and the two popups.
 */
namespace Zandrel.Presentation.Screens.Bonus.Presentation;

public interface IBonusView
{
    void Disable();

    void ShowRemainingTimeCountdown(int remainingSeconds);

    void ShowCollectReward();

    void UpdateRemainingTime(int remainingSeconds);

    void TriggerCoinsAnimation(int initialCoins, int coinsQty);

    void ShowNoAdAvailable();

    void OpenBonusRewardView();
}
