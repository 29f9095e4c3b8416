/*
 * Lays out the popup for a player without lives and connects its controls to NoMoreLivesPopupView.
 * The countdown and cost labels start empty: the view writes the time once it has a charge time,
 * and the price once it has been read.
 */
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;

internal static class NoMoreLivesPopupTemplate
{
    public static NoMoreLivesPopupView Create()
    {
        var countdown = Label(TextStyle.Title.OneLine.In(Palette.Stop.Lip)).Width(360);
        var cost = Label(ButtonText(Palette.Go).OneLine);
        // No Enter: the player asked for a match, not for this, and an Enter meant for the screen below must not pay.
        var purchase = Button(HStack(Text("TID_no_more_lives_play", ButtonText(Palette.Go).OneLine), Icon("coin", 72), cost), Palette.Go).Named("BuyPlay");
        // Escape acts as the close button, so it leaves without paying.
        var close = CloseButton().OnEscape();
        var dialog = Dialog(
            Group(Mascot("sad", 320).At(Anchor.Center, -110), Icon("heart-broken", 220).At(Anchor.Center, 150).Bobs()).Height(320),
            Text("TID_no_more_lives_title", TextStyle.Title),
            VStack(
                Text("TID_no_more_lives_next", TextStyle.Caption.OfSize(44)),
                Pill(Palette.Sand, HStack(Icon("heart", 76), countdown)).Height(124)).Spaced(12),
            Text("TID_no_more_lives_text", TextStyle.Body),
            purchase,
            close);

        var popup = Group(dialog);
        // The animation is built with the view's CloseState because the view waits for the state
        // of that name before it dismisses the popup. With another name the view wouldn't
        // recognise the end of the animation.
        return popup.With(new NoMoreLivesPopupView
        {
            PurchaseButton = purchase,
            CloseButton = close,
            ChargeTime = countdown,
            CostLabel = cost,
            Animator = popup.With(PopupAnimation.For(dialog, NoMoreLivesPopupView.CloseState)),
        });
    }
}
