/*
 * Builds the two looks of the second-chance popup, which differ in their picture and in the view
 * class they create. Both go through Popup, which lays out the shared texts, buttons and coin
 * counter and then hands the parts that change to the view as Widgets. Nothing is wired to an
 * offer here: the view connects the clicks and fills in the texts when it opens.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;

internal static class SecondChancePopupTemplates
{
    public static SecondChancePopupView Trivia() => Popup(
        Group(Mascot("think", 340).At(Anchor.Center, -90), Pill(Palette.Main, Icon("refresh", 110)).Sized(170).At(Anchor.Center, 170, 40).Pulses()),
        widgets => new SecondChancePopupView(widgets));

    public static SecondChancePopupView Toboggan() => Popup(
        Group(Picture("Art/SecondChance/chute").Sized(560, 340).At(Anchor.Center, 110), Mascot("sad", 260).At(Anchor.Center, -220, 30).Bobs()),
        widgets => new TobogganPopupView(widgets));

    /// <summary>
    /// The view comes in as a function because its constructor needs the widgets, which exist only
    /// once this method has built them.
    /// </summary>
    private static SecondChancePopupView Popup(SceneObject picture, Func<SecondChancePopupView.Widgets, SecondChancePopupView> view)
    {
        var (title, description) = (Label(TextStyle.Title), Label(TextStyle.Body.Rich));
        var price = Label(ButtonText(Palette.Go).OneLine);
        // No Enter: the popup comes up while the player may still be typing an answer, and the Enter meant for it must not pay.
        var coins = Button(HStack(Text("TID_second_chance_pay", ButtonText(Palette.Go).OneLine), Icon("coin", 72), price), Palette.Go).Named("PayCoins");
        var video = Button(HStack(Icon("video", 72), Text("TID_second_chance_watch", ButtonText(Palette.Violet).OneLine)), Palette.Violet).Named("WatchVideo");
        var close = CloseButton().OnEscape();
        // The counter hands out its inner label as balance, and the view's InitializeCoins writes
        // the coins there.
        var wallet = Counter("coin", out var balance, width: 280).Floating().At(Anchor.Top);
        wallet.Color = Palette.Violet;

        var dialog = Dialog(Spacer(0), picture.Height(340), title, description, VStack(coins, video), wallet, close);
        return Group(dialog).Also(PopupAnimation.For(dialog)).With(view(new(
            close, coins, video, price, balance, Localized(title), Localized(description))));

        // Title and description start with the same text id. The view's DidLoad then shows the
        // offer's own ids in both.
        static LocalizedRichText Localized(Label label) => label.With(new LocalizedRichText { Tid = "TID_second_chance_pay" });
    }
}
