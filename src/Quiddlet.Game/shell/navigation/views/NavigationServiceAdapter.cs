/*
 * Shows the second chance popup as an overlay on the navigator given at construction. The
 * placement decides which popup type is fetched from NavigationService, the parameters are set
 * while it is still inactive, and navigating comes last.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;

namespace Zandrel.Core.Navigators;

public sealed class NavigationServiceAdapter(Navigator navigator) : INavigationService
{
    public SecondChancePopupView ShowSecondChancePopUp(
        Action<long> onSecondChanceUsed,
        Action onSecondChanceSkipped,
        string gameMode,
        long price,
        ISecondChanceEconomy secondChanceEconomy,
        string secondChanceTitleTid,
        string secondChanceDescriptionTid,
        string placement)
    {
        // The match is on part of the text and on case: "leaderboard" takes the toboggan popup,
        // "Board" does not.
        var popup = placement.Contains("board", StringComparison.Ordinal)
            ? NavigationService.GetOrCreateInstance<TobogganPopupView>()
            : NavigationService.GetOrCreateInstance<SecondChancePopupView>();

        return popup
            .WithParameters(
                onSecondChanceSkipped, onSecondChanceUsed, gameMode, price, secondChanceEconomy, secondChanceTitleTid, secondChanceDescriptionTid, placement)
            .Navigate(navigator, NavigationType.OVERLAY);
    }
}
