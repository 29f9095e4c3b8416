/*
 * Builds the home screen's tree: a backdrop, the tab area, the HUD above it and a dock of buttons
 * below. Create hands QuiddletTabBar factories rather than finished tabs and buttons, so hidden
 * tabs can be dropped before anything is built for them. Each button starts in Tab, which makes
 * the parts and their animation; IconTab or PlayTab then attaches the component that holds those
 * parts.
 */
using ViewNavigator.Domain;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Modules.MainHud.EngineDelivery;
using Zandrel.Presentation.Modules.TabBar;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;
using Zandrel.Presentation.Screens.Shop.EngineDelivery;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

internal static class TabBarTemplate
{
    private const float DockHeight = 180;
    private static readonly Color Resting = Color.Hex(0xB3A2E8);

    public static QuiddletTabBar Create()
    {
        var hud = MainHudTemplate.Create();
        var tabs = Group("Tabs").Inset(top: MainHudTemplate.Height, bottom: DockHeight);
        var buttons = HStack().Named("Dock").Spaced(0).DockBottom(DockHeight).Also(new Shape { Color = Palette.Ink, BlocksInput = true });

        // TabViews and TabBarButtonsTemplates are matched by position, so keep both in the same
        // order. QuiddletTabBar removes a hidden tab from both at one index, and its constants
        // expect the collections at 0 and the dashboard at 1.
        return Group(Backdrop(), tabs, hud, buttons).With(new QuiddletTabBar
        {
            MainHud = hud,
            ViewContainer = tabs,
            TabBarButtonsContainer = buttons.Object,
            LineTemplate = () => Pill(Color.White.WithAlpha(0.12f)).Named("Line").Sized(4, 96).Object,
            TabViews =
            [
                new("CollectionsView", CollectionsViewTemplate.Create),

                new("HomeDashboardView", HomeDashboardTemplate.Create),

                new("ShopView", ShopTemplate.Create),

                new("RiddleFactoryView", RiddleFactoryTemplate.Create),
            ],
            TabBarButtonsTemplates =
            [
                () => IconTab("CollectionsTab", "TID_tab_collections", "star-plain"),
                PlayTab,
                () => IconTab("ShopTab", "TID_tab_shop", "bag"),
                () => IconTab("FactoryTab", "TID_tab_factory", "pencil"),
            ],
        });
    }

    private static TabBarButton IconTab(string name, string textId, string icon)
    {
        var tab = Tab(name, textId, Icon(icon, 88), restingTint: Resting);
        return tab.Button.With(
            new TabBarButton { DockNavButton = tab.Button, ButtonAnimator = tab.Animator, Badge = tab.Badge, BadgeText = tab.Count });
    }

    /// <summary>
    /// The badge here follows the matches loaded, through TabBarButtonMatchesList. With white as
    /// the resting tint, the blend runs from white to white, so the mascot's tint stays the same
    /// whether the tab is selected or not.
    /// </summary>
    private static TabBarButton PlayTab()
    {
        var tab = Tab("PlayTab", "TID_tab_play", Mascot("happy", 108), restingTint: Color.White);
        return tab.Button.With(
            new TabBarButtonMatchesList { DockNavButton = tab.Button, ButtonAnimator = tab.Animator, Badge = tab.Badge, BadgeText = tab.Count });
    }

    private static (Button Button, Animator Animator, SceneObject Badge, Label Count) Tab(string name, string textId, Image icon, Color restingTint)
    {
        // It reaches below the screen, so that only its upper corners are seen to be round.
        var plate = Box(Palette.Violet, CardRadius).Inset(left: 8, right: 8, top: -22, bottom: -CardRadius * 2).Faded(0);
        var caption = Text(textId, TextStyle.Strong.OneLine.OfSize(40)).DockBottom(56, margin: 12, sides: 20);
        var badge = Badge(out var count).At(Anchor.Top, 78, -20).Inactive();

        // Runs from one degree of selection to another, 0 being resting and 1 selected. Blend(0,
        // 1) fades the plate in while its offset goes from -60 to 0, and shifts the icon's offset
        // from 0 to 16.
        Clip Blend(float from, float to) => new Clip(0.2f)
            .Fade(plate, from, to)
            .Move(plate, new(0, (from - 1) * 60), new(0, (to - 1) * 60), Ease.Overshoot)
            .Move(icon, new(0, from * 16), new(0, to * 16), Ease.Overshoot)
            .Tween(lit => icon.Color = Color.Lerp(restingTint, Color.White, lit), from, to)
            .Tween(lit => caption.Color = Color.Lerp(Resting, Color.White, lit), from, to);

        // Resting holds the unselected look without movement. Lowered can be entered only from
        // Raised, so a button that was never active doesn't play the lowering clip.
        var animator = new Animator(new AnimatorLayer()
            .State("Resting", Blend(0, 0))
            .State("Raised", Blend(0, 1))
            .State("Lowered", Blend(1, 0))
            .FromAny("Raised", When.True(TabBarButton.ActiveParameter))
            .Transition("Raised", "Lowered", When.False(TabBarButton.ActiveParameter)));

        var button = Group(name, plate, icon.At(Anchor.Top, y: -58), caption, badge).Grow()
            .Also(animator).Also(new TabBarButtonSFX()).With(new Button());
        return (button, animator, badge.Object, count);
    }
}
