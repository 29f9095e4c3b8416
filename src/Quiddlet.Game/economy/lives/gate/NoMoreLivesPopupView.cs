/*
 * Shows the time to the next life and sells a play for coins. Show sets the countdown, referral
 * and callback before it navigates, DidLoad reads the price, and DidAppear reports the event and
 * connects the buttons. The end of the countdown, the close button and a purchase all lead to the
 * same Close, which plays the closing animation, dismisses the overlay and then runs the purchase
 * callback, if there is one.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Lives.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;
using Zandrel.Presentation.Popups.Shared;

namespace Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;

/// <summary>Counts down to the next life and offers the play for coins. Each instance is shown once.</summary>
public sealed class NoMoreLivesPopupView : EngineView, INoMoreLivesPopup
{
    public const string CloseState = "NoMoreLivesPopupClose";

    private static readonly int CloseTriggerHash = Animator.Hash("close");
    /// <summary>
    /// The full path of the state, layer included: "Base Layer.NoMoreLivesPopupClose".
    /// </summary>
    private static readonly int CloseStateHash = Animator.Hash("Base Layer." + CloseState);

    private readonly QdxWalletService _walletService = ServiceProvider.WalletService();
    private string _referral = "unknown";
    private Action? _onLivePurchased;
    /// <summary>
    /// Set by the first close and never reset, so a countdown that ends during a purchase can't
    /// close the popup twice.
    /// </summary>
    private bool _isClosing;

    public required Button PurchaseButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Label ChargeTime { get; init; }

    public required Label CostLabel { get; init; }

    public required Animator Animator { get; init; }

    public void Show(DateTime chargeTime, Action onLivePurchased) => WithCountdown(chargeTime)
        .WithReferral("home")
        .WithPurchaseCallback(onLivePurchased)
        .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);

    public NoMoreLivesPopupView WithCountdown(DateTime chargeTime)
    {
        // With 1790 seconds left the label reads 00:29:50. A time already past shows 00:00:00 and
        // closes the popup at the next update, without the purchase callback.
        LifeCountdown.To(chargeTime).Subscribe(seconds => ChargeTime.Text = LifeCountdown.HoursMinutesAndSeconds(seconds), Close).AddTo(this);
        return this;
    }

    public NoMoreLivesPopupView WithReferral(string referral)
    {
        _referral = referral;
        return this;
    }

    public NoMoreLivesPopupView WithPurchaseCallback(Action action)
    {
        _onLivePurchased = action;
        return this;
    }

    // The gateway tells the player when the prices or the wallet can't be read; the offer then simply stays off.
    protected override void DidLoad()
    {
        // Stays off until DidAppear learns that the player can afford the play.
        PurchaseButton.Interactable = false;
        _walletService.GetProductValue(Product.ONELIVE).CatchIgnore().Subscribe(price => CostLabel.Text = $"{price.Amount}").AddTo(this);
    }

    protected override void DidAppear()
    {
        // Sends the referral, so WithReferral must come before navigation; otherwise "unknown" is
        // reported.
        EventsProvider.NotifyEvent().Execute(GameplayEventsProvider.OutOfLives(_referral));
        RegisterLifeCycleSubscriptions(
            _walletService.CanAffordProduct(Product.ONELIVE).CatchIgnore().Subscribe(canAfford => PurchaseButton.Interactable = canAfford),
            CloseButton.OnClickAsObservable().Subscribe(_ => Close()),
            PurchaseButton.OnClickAsObservable().Subscribe(_ => BuyPlay()));
    }

    protected override void DidUnload() => Object.Destroy();

    private void BuyPlay()
    {
        // Close has the same check, but without this one a click during the closing animation
        // would still reach OneLive and charge the player.
        if (_isClosing) return;

        CloseButton.Interactable = false;
        Close(_onLivePurchased);
        // The payment is sent without waiting for the animation, and the play doesn't wait for its
        // result.
        _walletService.OneLive().CatchIgnore().Subscribe();
    }

    private void Close() => Close(then: null);

    private void Close(Action? then)
    {
        if (_isClosing) return;

        _isClosing = true;
        new CloseWhenOutAnimationEndsBehaviour()
            .WithAnimator(Animator)
            .WithTriggerHash(CloseTriggerHash)
            .WithStateHash(CloseStateHash)
            .WithAnimationFinishedAction(() =>
            {
                // The overlay goes first, so that the purchased play starts with the popup out of
                // the way.
                DismissOverlay(this.GetOverlayTransition());
                then?.Invoke();
            })
            .Close();
    }
}
