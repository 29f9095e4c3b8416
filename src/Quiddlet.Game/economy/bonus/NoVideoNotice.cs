/*
 * Tells the player, in the default popup laid over the current screen, that no rewarded video is
 * available. It opens nothing while any default popup is active, so repeated presses don't stack
 * notices.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

namespace Zandrel.Core.Bonus;

internal static class NoVideoNotice
{
    public static void Open(Navigator navigator)
    {
        if (NavigationService.IsActive<DefaultPopupView>())
            return;

        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(onClose: null, "TID_video_reward_unavailable_title", "TID_video_reward_unavailable_message", "", "TID_accept")
            .Navigate(navigator, NavigationType.OVERLAY);
    }
}
