using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>After a level-up the home screen turns to the collections and shows the item. This takes it and goes back to the dashboard.</summary>
    public TestGame AcceptAnyWonItem()
    {
        if (!ServiceProvider.WonCollectibleItemRepository().Get().HasValue && !Shows<CollectionsView>())
            return this;

        return Until<WinItemPopupView>(timeout: 20).Click("Continue").UntilGone<WinItemPopupView>().Click("PlayTab").UntilGone<CollectionsView>();
    }

    public TestGame OpenMissions() =>
        Until(() => Find<MissionsButtonView>().Button.Interactable).Click("MissionsButton").Until(() => All<MissionView>().Any());

    /// <summary>Earns XP, on this device only, up to the start of a level.</summary>
    public TestGame ReachLevel(int level)
    {
        var progression = ServiceProvider.ProgressionService();
        while (progression.Current.Number < level)
            progression.AddExperience(1);
        return this;
    }
}
