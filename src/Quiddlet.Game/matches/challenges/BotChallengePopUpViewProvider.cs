/*
 * Wires the bot challenge popup: gives its view by settings name and builds its presenter from the
 * services it needs. The dashboard hands Presenter over as a factory, so each call makes a fresh
 * presenter for the view passed in.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;

namespace Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;

public static class BotChallengePopUpViewProvider
{
    public static BotChallengePopupView View() => ViewSettingsProvider.Popup<BotChallengePopupView>("BotChallengePopUp");

    public static IChallengePopUpPresenter Presenter(IChallengePopUpView view) => new BotChallengePopUpPresenter(
        view,
        ServiceProvider.BotsService(),
        ServiceProvider.AvatarService(),
        ServiceProvider.BotMatchRepository(),
        new NotifyEventAdapter(EventsProvider.NotifyEvent()));
}
