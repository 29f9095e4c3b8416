/*
 * Shows the daily bonus and passes presses to its BonusPresenter, which answers by calling back
 * through IBonusView. The presenter is made once with the view, started at each enable and
 * disposed at each disable. ShowOnly keeps a single look active at a time; the coins display is
 * switched separately. Both popups open on the main navigator.
 */
using Zandrel.Core.Bonus;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Popups.BonusReward.EngineDelivery;
using Zandrel.Presentation.Screens.Bonus.Presentation;
using Zandrel.Presentation.Screens.Bonus.Provider;
using Zandrel.Presentation.Utils;

namespace Zandrel.Presentation.Screens.Bonus.EngineDelivery;

/// <summary>The daily bonus button. It starts over each time it is enabled.</summary>
public sealed class BonusView : Component, IBonusView
{
    private readonly BonusPresenter _presenter;

    /// <summary>
    /// Runs before the object initializer has set the required members, so the presenter must not
    /// call the view while it is being constructed. Its first calls come from Start.
    /// </summary>
    public BonusView() => _presenter = BonusProvider.Presenter(this);

    public required SceneObject DisabledLook { get; init; }
    public required SceneObject WaitingLook { get; init; }
    public required Button ReadyToCollect { get; init; }
    public required Label Countdown { get; init; }
    public required CoinsHudView Coins { get; init; }

    public void Disable() => ShowOnly(DisabledLook);

    public void ShowCollectReward() => ShowOnly(ReadyToCollect.Object);

    public void ShowRemainingTimeCountdown(int remainingSeconds)
    {
        // Raised whenever a countdown begins, so listeners hear of it after a claim but also when
        // the view is enabled during a wait.
        EngineGlobalObjectsProvider.OnCoinsChanged.Invoke();
        ShowOnly(WaitingLook);
        // Fills the label at once; the first tick comes a second later and would leave an old time
        // showing until then.
        UpdateRemainingTime(remainingSeconds);
    }

    /// <summary>
    /// For example, 5025 seconds read 01:23:45.
    /// </summary>
    public void UpdateRemainingTime(int remainingSeconds) =>
        Countdown.Text = $"{remainingSeconds / 3600:D2}:{remainingSeconds / 60 % 60:D2}:{remainingSeconds % 60:D2}";

    public void TriggerCoinsAnimation(int initialCoins, int coinsQty)
    {
        Coins.SetActive(true);
        // The callback hides the display again, so it is visible only while the coins are
        // counting.
        Coins.AnimateTransaction(initialCoins, coinsQty, TransactionType.DEPOSIT, () => Coins.SetActive(false));
    }

    public void ShowNoAdAvailable() => NoVideoNotice.Open(EngineGlobalObjectsProvider.GetMainNavigator());

    public void OpenBonusRewardView()
    {
        // Keeps a second press from opening the popup twice.
        if (NavigationService.IsActive<BonusRewardView>())
            return;

        NavigationService.GetOrCreateInstance<BonusRewardView>()
            .WithOnVideoComplete(Disable)
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), destroyOnUnload: true);
    }

    /// <summary>
    /// Attached once at creation, not at each enable, which would make one press call OnCollect
    /// several times.
    /// </summary>
    protected override void OnCreated() => ReadyToCollect.Clicked += _presenter.OnCollect;

    protected override void OnEnabled()
    {
        // Disabling the view in the middle of an animation can leave the coins showing, since only
        // the callback hides them.
        Coins.SetActive(false);
        _presenter.Start();
    }

    protected override void OnDisabled() => _presenter.Dispose();

    private void ShowOnly(SceneObject look)
    {
        // Compares by object, so the argument has to be one of these three; anything else hides
        // them all.
        foreach (var each in (SceneObject[])[DisabledLook, WaitingLook, ReadyToCollect.Object])
            each.SetActive(each == look);
    }
}
