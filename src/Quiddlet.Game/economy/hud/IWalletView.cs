namespace Presentations.Wallet.Views;

public interface IWalletView
{
    void SetLives(string text);

    void SetCoins(int coins);

    /// <param name="chargeTime">When the next life comes back, in UTC.</param>
    void ShowCharging(DateTime chargeTime);

    void ShowFull();

    void ShowInfiniteLives();
}
