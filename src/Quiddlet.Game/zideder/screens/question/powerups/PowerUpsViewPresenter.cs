/*
 * Decides which power-ups can be bought and carries out the sale. OnInitialize prices each
 * power-up in the current config and starts to follow OnLemmaShown, which refreshes the buttons
 * until OnDestroy. A click arrives at OnExecuted, which withdraws the price, announces the
 * purchase and then refreshes them all, since one sale can change what the wallet still affords
 * and what the checks answer.
 */
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.Domain.Wallet;
using Zideder.Core.Events.Domain;
using Zideder.Core.Infrastructure;

namespace Zideder.Core.EngineDelivery.Gameplay.PowerUps;

/// <summary>Sells power-ups. It takes the price and announces the purchase; whoever owns the power-up applies it.</summary>
public sealed class PowerUpsViewPresenter(
    IPowerUpsView view, PowerUpService powerUpService, IWalletService wallet, NotifyEvent notifyEvent, Configs configs)
{
    /// <summary>
    /// Power-ups that have a price in the config; a refresh visits these alone.
    /// </summary>
    private readonly List<PowerUp> _initializedPowerUps = [];

    public void OnInitialize()
    {
        powerUpService.OnLemmaShown += RefreshAllPowerUps;
        foreach (var (powerUp, price) in configs.Current.GetPowerUpPrices())
        {
            view.Initialize(powerUp, price, IsEnabled(powerUp));
            _initializedPowerUps.Add(powerUp);
        }
    }

    public void RefreshAllPowerUps()
    {
        foreach (var powerUp in _initializedPowerUps)
        {
            if (IsEnabled(powerUp)) view.Enable(powerUp);
            else view.Disable(powerUp);
        }

        if (!_initializedPowerUps.TrueForAll(IsEnabled)) view.PlaySfx();
    }

    public void OnExecuted(PowerUp powerUp)
    {
        var price = GetPowerUpPrice(powerUp);
        // A player short of coins pays nothing and no event goes out; the refresh below still runs
        // and switches off what has grown too dear.
        if (wallet.CanAfford(price))
        {
            wallet.Withdraw(price);
            notifyEvent.Execute(new PowerUpExecutedEvent(powerUp, price));
            view.ShowFx(powerUp);
        }

        // The event is delivered at once, so the owner's check already answers for the purchase.
        RefreshAllPowerUps();
    }

    public void OnDestroy() => powerUpService.OnLemmaShown -= RefreshAllPowerUps;

    private bool IsEnabled(PowerUp powerUp) => powerUpService.Check(powerUp) && wallet.CanAfford(GetPowerUpPrice(powerUp));

    private int GetPowerUpPrice(PowerUp powerUp) => configs.Current.GetPowerUpPrices()[powerUp];
}
