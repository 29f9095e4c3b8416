/*
 * Lets the rules open the second chance popup without holding a navigator: the caller passes the
 * callbacks, price and texts, and gets back the popup that was navigated to.
 */
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;

namespace Zandrel.Core.Navigators;

/// <summary>The navigation that the rules may ask for.</summary>
public interface INavigationService
{
    SecondChancePopupView ShowSecondChancePopUp(
        Action<long> onSecondChanceUsed,
        Action onSecondChanceSkipped,
        string gameMode,
        long price,
        ISecondChanceEconomy secondChanceEconomy,
        string secondChanceTitleTid,
        string secondChanceDescriptionTid,
        string placement);
}
