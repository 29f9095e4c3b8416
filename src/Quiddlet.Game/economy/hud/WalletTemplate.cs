/*
 * Builds the main HUD's lives and coins counters and hands their labels and icons to a WalletView,
 * which fills them in.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Presentations.Wallet.EngineDelivery.Views;

internal static class WalletTemplate
{
    public static WalletView Create()
    {
        var infinite = Group("Infinite", Icon("heart", 80).At(Anchor.Left, 46), Icon("infinity", 84).At(Anchor.Center, 36)).Inactive();
        var chargeTime = Label(TextStyle.Caption.Light.OneLine).Sized(220, 48).At(Anchor.Bottom, 36, -30);
        var livesCounter = Counter("heart", out var lives, width: 220).Named("Lives");
        // Taken by position, so it relies on Counter putting the heart icon first. WalletView
        // hides it while the infinity group, inactive at first, is shown.
        var heart = livesCounter.Object.Children[0];

        return HStack(livesCounter.Holding(infinite, chargeTime), Counter("coin", out var coins).Named("Coins")).Named("Wallet").Spaced(20).Width(500)
            .With(new WalletView { Coins = coins, Lives = lives, ChargeTime = chargeTime, HeartIcon = heart, InfiniteIcon = infinite });
    }
}
