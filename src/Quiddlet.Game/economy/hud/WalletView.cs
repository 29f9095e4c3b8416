/*
 * Displays lives, coins and the time to the next life as its presenter directs. OnStart sets the
 * presenter going, and the presenter answers through the IWalletView methods. The end of a
 * countdown goes back to the presenter, which reads the lives again and starts the next countdown
 * or shows them as full.
 */
using Presentations.Wallet.Presenters;
using Presentations.Wallet.Views;
using Zandrel.Core.Lives.Domain;
using Zandrel.EngineTranslationClient;

namespace Presentations.Wallet.EngineDelivery.Views;

/// <summary>The lives and coins of the main HUD.</summary>
public sealed class WalletView : Component, IWalletView
{
    /// <summary>
    /// Holds at most one countdown: assigning a new one disposes the one before, so two never write
    /// to the label.
    /// </summary>
    private readonly SerialDisposable _countdown = new();
    private readonly WalletViewPresenter _presenter;

    public WalletView() => _presenter = new WalletViewPresenter(
        this, ServiceProvider.UserWallet(), ServiceProvider.UserLives(), ServiceProvider.GetEventTagger(), ServiceProvider.Feature());

    public required Label Coins { get; init; }

    public required Label ChargeTime { get; init; }

    public required Label Lives { get; init; }

    public SceneObject? HeartIcon { get; init; }

    public SceneObject? InfiniteIcon { get; init; }

    public void DoAppear() => _presenter.OnStart();

    public void SetCoins(int coins) => Coins.Text = $"{coins}";

    public void SetLives(string text)
    {
        Lives.Text = text;
        ShowIcon(isInfinite: false);
    }

    public void ShowInfiniteLives()
    {
        Lives.Text = "";
        ShowIcon(isInfinite: true);
        // Also stops a countdown that is still running, which would otherwise overwrite the label.
        ShowFull();
    }

    /// <summary>
    /// With 90 seconds left the label reads 01:30. OnCountdownEnded runs when the time is over, but
    /// not when the countdown is replaced or cleared.
    /// </summary>
    public void ShowCharging(DateTime chargeTime) => _countdown.Disposable = LifeCountdown.To(chargeTime)
        .Subscribe(seconds => ChargeTime.Text = LifeCountdown.MinutesAndSeconds(seconds), _presenter.OnCountdownEnded);

    public void ShowFull()
    {
        _countdown.Disposable = null;
        ChargeTime.Text = TranslatorProvider.GetTranslator().Translate("TID_full");
    }

    protected override void OnStart() => DoAppear();

    protected override void OnDestroyed() => _countdown.Dispose();

    private void ShowIcon(bool isInfinite)
    {
        HeartIcon?.SetActive(!isInfinite);
        InfiniteIcon?.SetActive(isInfinite);
    }
}
