/*
 * Carries out an invitation: it shows the spinner, looks up the player, runs the share and reports
 * the outcome to the view. Success, failure and a missing profile each lead to EnableInvite, which
 * undoes the waiting state.
 */
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Friends.Actions;

namespace Zandrel.Presentation.Modules.Friends;

public sealed class FriendsViewPresenter(
    IFriendsView view, IGetUserProfile getUserProfile, ShareFriendInvite shareFriendInvite, NotifyEvent notifyEvent, IErrorPopupProvider errorPopups)
{
    public void OnInviteFriend()
    {
        view.ShowLoading();
        // Take(1) ends the subscription at the first value, so a source that stays open can't
        // report one share twice.
        if (getUserProfile.Execute().TryGet(out var user)) shareFriendInvite.Execute(user.Id).Take(1).Subscribe(_ => OnShared(), OnFailed);
        else view.EnableInvite();
    }

    private void OnShared()
    {
        view.CloseSpinnerLoading();
        notifyEvent.Execute(ConversionEventsProvider.InviteFriend());
        view.EnableInvite();
        view.ShowShareOkPopUp();
    }

    private void OnFailed(Exception error)
    {
        view.EnableInvite();
        errorPopups.OpenInAppErrorPopUp(error, "FriendListItemInviteFriend", "TID_error", "TID_exception_fallback", "TID_continue_", () => { });
    }
}
