/*
 * Gives the riddle tests steps to open the factory's home and to read a label. The first builds a
 * set of tabs inside the tab bar's container, as the factory has no tab of its own to click.
 */
using ViewNavigator.Domain;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Riddles;

internal static class RiddleScreenSteps
{
    /// <summary>Gives the factory's home what the tab bar would: a navigator of its own, inside the main one.</summary>
    public static TestGame OpenFactoryAsTab(this TestGame game)
    {
        var tabBar = game.Find<QuiddletTabBar>();
        // Hides the tabs already there, so that they do not show along with the new one.
        tabBar.ViewContainer.Children.ForEach(tab => tab.SetActive(false));
        var tabs = new TabSet();
        tabs.AddTab(RiddleFabricViewProvider.View(), CanvasUtilities.GetOrInstantiateScreenCanvas(), tabBar.ViewContainer, tabBar.Navigator);
        // The new tab is made current and active before it loads, and the set appears last.
        tabs.Current = tabs.Navigators[0];
        tabs.Current.Object.SetActive(true);
        tabs.Current.DoLoad();
        tabs.Appear();
        return game.Until<RiddleFactoryView>();
    }

    /// <summary>
    /// The named object must carry a label; without one this throws.
    /// </summary>
    public static string Shown(this TestGame game, string labelName) => game.Find(labelName).Get<Label>()!.Text;
}
