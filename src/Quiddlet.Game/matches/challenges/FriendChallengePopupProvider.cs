/*
 * Wires the friend challenge popup as its bot counterpart does, with a view found by settings name
 * and a presenter built per call. This presenter also needs profiles, for the friend's name, and
 * the error popup, for failed requests.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;

namespace Zandrel.Presentation.Popups.FriendChallengePopup.Presentation;

public static class FriendChallengePopupProvider
{
    public static FriendChallengePopupView View() => ViewSettingsProvider.Popup<FriendChallengePopupView>("FriendChallengePopUp");

    public static IChallengePopUpPresenter Presenter(IChallengePopUpView view) => new FriendChallengePopupPresenter(
        view,
        ServiceProvider.AvatarService(),
        new NotifyEventAdapter(EventsProvider.NotifyEvent()),
        ServiceProvider.Profiles(),
        ServiceProvider.ErrorPopupProvider());
}
