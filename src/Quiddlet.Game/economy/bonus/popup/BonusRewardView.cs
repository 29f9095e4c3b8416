/*
 * Shows the daily bonus popup and hands the player's choices to its presenter, which answers
 * through IBonusRewardView. The claim button asks the presenter for a video, and
 * VideoRewardComplete then either claims the reward or closes the popup. Once SetAcceptRewardView
 * has swapped the buttons, accepting goes back and runs the callback, whereas closing rejects the
 * reward before it goes back.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Bonus;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.BonusReward.Presentation;
using Zandrel.Presentation.Popups.BonusReward.Providers;

namespace Zandrel.Presentation.Popups.BonusReward.EngineDelivery;

/// <summary>Offers the daily bonus for a video, and opens the chest. One instance serves one showing.</summary>
public sealed class BonusRewardView : EngineView, IBonusRewardView
{
    public const string OpenChestTrigger = "openChest";

    private readonly BonusRewardPresenter _presenter;
    private Action? _onVideoComplete;

    /// <summary>
    /// Runs before the object initializer fills in the buttons and labels, so the presenter
    /// receives a view whose controls can't be used yet.
    /// </summary>
    public BonusRewardView() => _presenter = BonusRewardViewProvider.Presenter(this);

    public required Button ClaimButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Button AcceptButton { get; init; }
    public required LocalizedText Description { get; init; }
    public required Label RewardAmount { get; init; }
    public required Animator Animator { get; init; }

    /// <param name="onVideoComplete">Runs after the accept button.</param>
    public BonusRewardView WithOnVideoComplete(Action onVideoComplete)
    {
        _onVideoComplete = onVideoComplete;
        return this;
    }

    /// <summary>
    /// A video that wasn't finished counts as a refusal: Close rejects the reward and leaves the
    /// popup.
    /// </summary>
    public void VideoRewardComplete(bool hasFinishedVideo)
    {
        if (hasFinishedVideo)
            _presenter.ClaimReward();
        else
            Close();
    }

    public void SetAcceptRewardView()
    {
        CloseButton.SetActive(false);
        ClaimButton.SetActive(false);
        AcceptButton.SetActive(true);
    }

    public void TriggerCoinsAnimation(int coinsQty)
    {
        RewardAmount.Text = $"{coinsQty}";
        Description.Show("TID_daily_bonus_claimed_message");
        Animator.SetTrigger(OpenChestTrigger);
    }

    public void ShowNotGranted() => Description.Show("TID_daily_bonus_not_granted");

    public void ShowNoAdAvailable() => NoVideoNotice.Open(Navigator);

    /// <summary>
    /// The presenter is registered along with the clicks, so its lifetime is tied to the same
    /// subscriptions.
    /// </summary>
    protected override void DidAppear() => RegisterLifeCycleSubscriptions(
        ClaimButton.OnClickAsObservable().Subscribe(_ => _presenter.ShowVideo()),
        CloseButton.OnClickAsObservable().Subscribe(_ => Close()),
        AcceptButton.OnClickAsObservable().Subscribe(_ => Accept()),
        _presenter);

    private void Close()
    {
        _presenter.RejectReward();
        GoBack();
    }

    private void Accept()
    {
        // The popup leaves before the callback runs, so whatever the callback opens isn't undone
        // by this GoBack.
        GoBack();
        _onVideoComplete?.Invoke();
    }
}
