/*
 * Runs the invite panel: it sets the texts, passes clicks to a presenter and shows what the
 * presenter reports. Initialize has to come before the first click counts, as it creates the
 * presenter. A click disables the button and starts the invitation, and the presenter ends the
 * wait through EnableInvite. The spinner is kept between these calls so that it can be closed.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;

namespace Zandrel.Presentation.Modules.Friends;

/// <summary>The panel from which the player invites friends.</summary>
public sealed class FriendsView : Component, IFriendsView
{
    private static readonly int CloseTriggerHash = Animator.Hash("close");

    /// <summary>
    /// Null until Initialize has run; clicks before then are ignored.
    /// </summary>
    private FriendsViewPresenter? _presenter;
    private SpinnerLoadingView? _spinner;

    public required Button InviteButton { get; init; }

    public required LocalizedRichText InviteLabel { get; init; }

    public LocalizedRichText? Title { get; init; }

    public LocalizedRichText? Message { get; init; }

    /// <summary>With its close button, tells of a shared invitation in place of a popup.</summary>
    public Animator? InviteTooltip { get; init; }

    public Button? CloseTooltipButton { get; init; }

    private static Navigator MainNavigator => EngineGlobalObjectsProvider.GetMainNavigator();

    /// <summary>
    /// Calling it again sets the texts anew and replaces the presenter. The buttons are not
    /// subscribed here but in OnCreated, so a repeat doesn't double the clicks.
    /// </summary>
    public void Initialize()
    {
        InviteLabel.Show("tid_friends_invite_cta");
        Title?.Show("tid_friends_invite_title");
        Message?.Show("tid_friends_invite_message");
        _presenter = Friends.Presenter(this);
    }

    public void Hide() => Object.SetActive(false);

    public void OnInviteButtonClicked()
    {
        if (_presenter is null) return;

        // Must come before the presenter's call, which enables the button again at once when there
        // is no profile. In the other order the button would stay disabled.
        DisableInvite();
        _presenter.OnInviteFriend();
    }

    public void DisableInvite() => InviteButton.Interactable = false;

    /// <summary>
    /// Closes the spinner too, so a failed invitation needs only this one call to free the panel.
    /// </summary>
    public void EnableInvite()
    {
        CloseSpinnerLoading();
        InviteButton.Interactable = true;
    }

    public void ShowLoading() => _spinner = NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(MainNavigator, NavigationType.OVERLAY);

    public void CloseSpinnerLoading()
    {
        // Forgetting the spinner makes a second call harmless. After a share there are two: one
        // from the presenter and one through EnableInvite.
        _spinner?.Close();
        _spinner = null;
    }

    public void ShowShareOkPopUp()
    {
        if (InviteTooltip is not null && CloseTooltipButton is not null)
        {
            InviteTooltip.SetActive(true);
        }
        else if (!NavigationService.IsActive<DefaultPopupView>())
        {
            // Reached only while no default popup is active, so one that is already open keeps its
            // content.
            NavigationService.GetOrCreateInstance<DefaultPopupView>()
                .WithParameters(onClose: null, "TID_friends_invite_popup_title", "TID_friends_invite_popup_txt", "TID_accept")
                .AsGoodNews()
                .Navigate(MainNavigator, NavigationType.OVERLAY);
        }
    }

    public void CloseTooltip()
    {
        InviteTooltip?.SetTrigger(CloseTriggerHash);
        InviteTooltip?.SetActive(false);
    }

    protected override void OnCreated()
    {
        InviteButton.Clicked += OnInviteButtonClicked;
        CloseTooltipButton?.Clicked += CloseTooltip;
    }
}
