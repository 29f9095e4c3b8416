/*
 * Builds the bonus button as three looks of the same size in one place, plus a coins display
 * beside it, and wires them into a BonusView. The disabled look alone starts active, which matches
 * the state the presenter sets first.
 */
using Zandrel.Presentation.Utils;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.Bonus.EngineDelivery;

internal static class BonusTemplate
{
    private const float Size = 144;

    public static BonusView Create()
    {
        var countdown = Label(TextStyle.Strong.Light.OneLine.OfSize(36));
        var disabled = Resting().Named("BonusDisabled");
        // The countdown label exists only in this look, so its text is out of sight in the other
        // two.
        var waiting = Resting().Named("BonusWaiting").Holding(Pill(Palette.Ink, countdown).Sized(188, 52).At(Anchor.Bottom, y: 6)).Inactive();
        var ready = TileButton(Group(Icon("gift", 96).Pulses(1.12f)).Inset(bottom: 14), Palette.Panel, Size * 0.3f).Named("Bonus").Sized(Size).Inactive();
        // Badge hands its label out, which is why the mark's text is set in a separate statement.
        ready.Holding(TileCaption("TID_bonus_caption", Palette.Cream), Badge(out var mark));
        mark.Text = "!";
        // Belongs to the group but hangs outside the square, and stays hidden until a claim
        // animates it.
        var coins = CoinsHudTemplate.Create().At(Anchor.TopRight, -150, 72).Inactive();

        return Group("BonusView", disabled, waiting, ready, coins).Sized(Size).With(new BonusView
        {
            DisabledLook = disabled.Object,
            WaitingLook = waiting.Object,
            ReadyToCollect = ready,
            Countdown = countdown,
            Coins = coins,
        });
    }

    /// <summary>
    /// A plain box rather than a button, so the disabled and waiting looks take no presses.
    /// </summary>
    private static Shape Resting() => Box(Palette.Well, Size * 0.3f, Icon("gift", Size * 0.62f).At(Anchor.Center, y: 8).Faded(0.55f));
}
