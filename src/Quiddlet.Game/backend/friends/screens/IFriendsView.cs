/*
 * Lets the presenter drive the invite panel without knowing its widgets.
 */
namespace Zandrel.Presentation.Modules.Friends;

public interface IFriendsView
{
    void EnableInvite();

    void CloseSpinnerLoading();

    void ShowLoading();

    void ShowShareOkPopUp();
}
