using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>After a level-up the home screen turns to the collections and shows the item, after any tutorial. This goes on to the dashboard.</summary>
    public TestGame AcceptAnyWonItem()
    {
        if (!ServiceProvider.WonCollectibleItemRepository().Get().HasValue && !Shows<CollectionsView>())
            return this;

        while (!Until(() => Shows<WinItemPopupView>() || Shows<CollectionTutorialView>()).Shows<WinItemPopupView>())
            ClickAt(Viewport.Size * new Vector2(0.5f, 0.9f)).Run(0.4);

        return Click("Continue").UntilGone<WinItemPopupView>().Click("PlayTab").UntilGone<CollectionsView>();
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
