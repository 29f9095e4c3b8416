/*
 * Shows a second-chance offer and turns its outcome into one of the two actions that the caller
 * supplied. WithParameters stores the offer, DidLoad builds a presenter for it, and DidAppear
 * connects the buttons and starts the presenter. The presenter answers through the interface
 * methods, and every way out goes through Leave, which forgets the offer, dismisses the popup and
 * then runs the action. Because Leave clears the offer and the presenter, the next use needs
 * WithParameters and DidLoad again.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Navigators;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.SecondChancePopupView.Presentation;

namespace Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;

/// <summary>The offer to play on after a failed riddle. The instance is reused between offers.</summary>
public class SecondChancePopupView(SecondChancePopupView.Widgets widgets) : EngineView, ISecondChancePopupView
{
    /// <summary>
    /// Null before WithParameters and again after Leave, so a value here means that the offer is
    /// still unanswered.
    /// </summary>
    private Offer? _offer;
    private SecondChancePopupPresenter? _presenter;
    /// <summary>
    /// Remembers whether the video button may be used, apart from any lock, so that unlocking does
    /// not enable it when there is no video.
    /// </summary>
    private bool _isVideoReady;

    private Offer Current => _offer ?? throw new InvalidOperationException("The popup was opened without its parameters");

    /// <summary>
    /// Has to be called before the view loads, because DidLoad reads the offer through Current,
    /// which throws when there is none.
    /// </summary>
    public SecondChancePopupView WithParameters(
        Action onClose,
        Action<long> onSecondChance,
        string gameMode,
        long price,
        ISecondChanceEconomy secondChanceEconomy,
        string titleTid,
        string descriptionTid,
        string placement)
    {
        _offer = new Offer(onClose, onSecondChance, gameMode, price, secondChanceEconomy, titleTid, descriptionTid, placement);
        return this;
    }

    public void ShowCoinsButton(bool active) => widgets.CoinsButton.SetActive(active);

    public void ShowVideoRewardButton(bool active)
    {
        widgets.VideoButton.SetActive(active);
        widgets.VideoButton.Interactable = _isVideoReady = active;
    }

    public void ConfigureCoinsButton(string price) => widgets.Price.Text = price;

    public void InitializeCoins(int amount) => widgets.Balance.Text = $"{amount}";

    /// <summary>
    /// The action receives the coins that were paid: the offer's price here, and 0 after a video.
    /// </summary>
    public void OnSecondChanceTransactionEnded() => Leave(offer => offer.OnSecondChance(offer.Price));

    public void OnVideoRewardShown() => Leave(offer => offer.OnSecondChance(0));

    public void OnVideoRewardClosed(bool hasVideoReward) => widgets.VideoButton.Interactable = _isVideoReady = hasVideoReward;

    /// <summary>
    /// Close and coins follow the lock alone, while video also needs _isVideoReady. Unlocking with
    /// no video ready gives back the first two and leaves the third disabled.
    /// </summary>
    public void SetLocked(bool locked)
    {
        widgets.CloseButton.Interactable = widgets.CoinsButton.Interactable = !locked;
        widgets.VideoButton.Interactable = !locked && _isVideoReady;
    }

    protected override void DidLoad()
    {
        _presenter = SecondChancePopupViewProvider.Presenter(this, Current.GameMode, Current.Price, Current.Economy, Current.Placement);
        widgets.Title.Show(Current.TitleTid);
        widgets.Description.Show(Current.DescriptionTid);
    }

    protected override void DidAppear()
    {
        // Leave locked the buttons of this reused instance, so they are unlocked first. OnStart
        // comes last because it sets the video button for the new offer.
        SetLocked(false);
        RegisterLifeCycleSubscriptions(
            widgets.CloseButton.OnClickAsObservable().Subscribe(_ => Leave(offer => offer.OnClose())),
            widgets.CoinsButton.OnClickAsObservable().Subscribe(_ => _presenter?.OnCoinsChosen()),
            widgets.VideoButton.OnClickAsObservable().Subscribe(_ => _presenter?.OnVideoChosen()));
        _presenter?.OnStart();
    }

    /// <summary>
    /// Answers the offer once. The instance outlives it, so it lets the offer go first: its actions hold the board that made
    /// it, which would otherwise stay in memory until the next offer.
    /// </summary>
    private void Leave(Action<Offer> then)
    {
        // Once the offer is gone, a second click or a late answer ends here, so neither action can
        // run twice for one offer.
        if (_offer is not { } offer)
            return;

        (_offer, _presenter) = (null, null);
        SetLocked(true);
        DismissOverlay(this.GetOverlayTransition());
        // Runs after the dismissal and uses the local copy, as the field is already null. The
        // action may therefore set up a new offer on this instance without having it cleared here.
        then(offer);
    }

    public sealed record Widgets(
        Button CloseButton, Button CoinsButton, Button VideoButton, Label Price, Label Balance, LocalizedRichText Title, LocalizedRichText Description);

    /// <summary>
    /// Keeps the arguments of WithParameters as one value, so that Leave can drop them all at once.
    /// </summary>
    private sealed record Offer(
        Action OnClose,
        Action<long> OnSecondChance,
        string GameMode,
        long Price,
        ISecondChanceEconomy Economy,
        string TitleTid,
        string DescriptionTid,
        string Placement);
}

/// <summary>The offer's look at the top of a chute.</summary>
public sealed class TobogganPopupView(SecondChancePopupView.Widgets widgets) : SecondChancePopupView(widgets);
