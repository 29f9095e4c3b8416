/*
 * Lays out the HUD as one row: avatar, name above an XP bar, wallet and settings button. Create
 * hands these parts to a MainHudView, which fills them in later through its own methods.
 */
using Presentations.Wallet.EngineDelivery.Views;
using Zandrel.Presentation.Modules.ButtonBehaviour;
using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.MainHud.EngineDelivery;

internal static class MainHudTemplate
{
    public const float Height = 224;

    public static MainHudView Create()
    {
        var avatar = AvatarView.Create(148);
        var name = Label(TextStyle.Heading.Light.Left.OneLine).DockTop(70, margin: 44);
        var level = Label(TextStyle.Strong.OneLine.OfSize(36).Outlined, "1");
        var xp = Pill(Palette.Sky);
        var star = Icon("star", 84).At(Anchor.Left, 22).Holding(level.Inset(top: 6));
        var xpBar = Pill(Palette.Well, xp, star).DockTop(36, margin: 130);
        // The threshold locks the button for its default 0.25 seconds after a click, so a quick
        // second tap is ignored.
        var settings = Clickable(Icon("gear", 84)).Named("Settings").Also(new ButtonClickThreshold());
        // The bar starts empty, beside a level of 1, until ShowProgression sets both.
        xp.FillAmount = 0;

        var wallet = WalletTemplate.Create();

        return HStack(avatar, Group("Player", name, xpBar).Grow(), wallet, settings)
            .Named("Hud").Spaced(20).Padded(40, 0).DockTop(Height).SlidesIn(0, Height)
            .With(new MainHudView { UserAvatar = avatar, Username = name, SettingsButton = settings, LevelText = level, FilledXp = xp, Wallet = wallet });
    }
}
