using Zandrel.Presentation.Modules.Collectibles;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Views;

internal static class CollectionsViewTemplate
{
    private const float ActionsHeight = 240;

    public static CollectionsView Create()
    {
        var (collections, pager, bar) = CollectionsTemplate.Create();
        var newMatch = Button("TID_new_game", Palette.Main, 164).Named("CollectionsNewGame").Width(656).At(Anchor.Bottom, y: 126);
        var missions = MissionsButtonTemplate.Create().Pin(Anchor.BottomLeft, Gutter, 54).Inactive();
        var walkers = WalkersTemplate.Create().DockBottom(12, margin: CollectionsTemplate.BarHeight - 14);

        // It reaches over the HUD and the dock, so that the player can't leave before the won item is shown.
        var blocker = Group("BlockInput").Margin(-400).Blocking().Also(new Canvas { SortOrder = 1 }).Inactive();

        // Clipped, or the neighbouring cards would hang into the next tab as it slides in.
        var content = Group("Content", collections.Holding(walkers).Inset(bottom: ActionsHeight)).Clipped();
        return Group(content, newMatch, missions, blocker).With(new CollectionsView
        {
            NewMatchButton = newMatch,
            CollectionProgressBar = bar.Object,
            MissionsButton = missions,
            CollectionScroll = pager,
            BlockInputObj = blocker,
        });
    }
}
