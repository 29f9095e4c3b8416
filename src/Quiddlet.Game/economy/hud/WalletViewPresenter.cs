/*
 * Decides what the wallet HUD shows. OnStart needs the lives to be loaded, since
 * MemoryUserLives.Current throws otherwise. Lives are read again whenever a countdown ends, and
 * coins whenever OnCoinsChanged fires.
 */
using Presentations.Wallet.Views;
using Zandrel.Analytics;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Lives.Infrastructure;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Domain;

namespace Presentations.Wallet.Presenters;

public sealed class WalletViewPresenter(IWalletView view, IWalletApi walletApi, MemoryUserLives userLives, EventTagger eventTagger, IFeature feature)
{
    public void OnStart()
    {
        eventTagger.SetUserProperty(AnalyticsEventsProvider.UserPropertyKeys().LIVES_BALANCE, userLives.Current.Quantity());
        if (feature.HasInfiniteLives()) view.ShowInfiniteLives();
        else ShowLives();

        ShowCoins();
        // Clearing first keeps ShowCoins from being registered twice, but it removes the listeners
        // that others have added to this event too.
        EngineGlobalObjectsProvider.OnCoinsChanged.RemoveAllListeners();
        EngineGlobalObjectsProvider.OnCoinsChanged.AddListener(ShowCoins);
    }

    public void OnCountdownEnded() => ShowLives();

    private void ShowLives()
    {
        var lives = userLives.Current;
        // Quantity must come first: it counts the lives that have come back, while IsCharging and
        // HasMaxQuantity read the state as it stands.
        view.SetLives($"{lives.Quantity()}");
        if (lives.IsCharging() && !lives.HasMaxQuantity()) view.ShowCharging(lives.ChargeTime());
        else view.ShowFull();
    }

    // The gateway tells the player of a failure.
    private void ShowCoins() => walletApi.Wallet().CatchIgnore().Subscribe(wallet => view.SetCoins(wallet.Coins));
}
