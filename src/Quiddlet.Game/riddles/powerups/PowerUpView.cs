/*
 * Shows a power-up's price and lets the player buy it when it is both affordable and available.
 * Initialize stores the type and the availability check, then subscribes to price and clicks;
 * Refresh works out the button's state from them. The purchase itself is left to the callback.
 */
using System.Globalization;
using Zandrel.Core.PowerUp;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.PowerUp;

/// <summary>The button that buys a power-up. After a click it is off until the next <see cref="Refresh"/>.</summary>
public sealed class PowerUpView : Component
{
    private readonly Disposer _subscriptions = new();
    private PowerUpType _type;
    private Func<bool> _checkAvailable = () => false;

    public required Label CostText { get; init; }

    public required Button PurchaseButton { get; init; }

    public required SceneObject EnabledContainer { get; init; }

    public required SceneObject DisabledContainer { get; init; }

    private static PowerUpService Service => ServiceProvider.PowerUpService();

    public void Initialize(PowerUpType type, Action<PowerUpType> onPowerUpPurchased, Func<bool> checkAvailable)
    {
        (_type, _checkAvailable) = (type, checkAvailable);
        // Drops the subscriptions of an earlier Initialize, so one click can't report two
        // purchases.
        _subscriptions.Dispose();
        Service.GetPrice(type).Subscribe(price => CostText.Text = price.ToString(CultureInfo.InvariantCulture)).AddTo(_subscriptions);
        Refresh();
        // The button goes off before the callback runs, so a Refresh made inside the callback
        // isn't undone afterwards.
        PurchaseButton.OnClickAsObservable()
            .Do(_ => PurchaseButton.Interactable = false)
            .Subscribe(_ => onPowerUpPurchased(type))
            .AddTo(_subscriptions);
    }

    public void Refresh()
    {
        // Stays off until the wallet answers. Only its first answer counts, so later changes to
        // the balance need another Refresh.
        Show(isEnabled: false);
        Service.CanAfford(_type).Take(1).Subscribe(isAffordable => Show(isAffordable && _checkAvailable())).AddTo(_subscriptions);
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void Show(bool isEnabled)
    {
        CostText.Alpha = isEnabled ? 1 : 0.75f;
        PurchaseButton.Interactable = isEnabled;
        EnabledContainer.SetActive(isEnabled);
        DisabledContainer.SetActive(!isEnabled);
    }
}
