/*
 * Plays through the shop in a simulated game: buying a bundle with money, trading for goods worth
 * coins, and the ways either can fail or be cancelled. A test opens the shop tab, clicks a product
 * and answers its popup, then compares the balance on the HUD with the requests that reached the
 * fake server. The player starts with 500 coins; the bundle adds 1000 and coins_120 adds 120.
 * Relaunches show what was kept.
 */
using Presentations.Wallet.EngineDelivery.Views;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Shop.EngineDelivery;

namespace Quiddlet.Game.Tests.Economy;

public sealed class ShopTests
{
    [Fact]
    public void The_balance_on_the_hud_counts_along_with_the_shop()
    {
        using var game = TestGame.SignedIn();
        game.Click("ShopTab").Until("coins_120").Run(0.5).Click("coins_120");
        var hud = game.Find<WalletView>().Coins;
        var before = game.Find<ShopView>().CoinsHudView.CoinsText.Text;

        game.Click("Confirm");
        var seen = new List<(string Shop, string Hud)>();
        // Both counters are read in the same frame, so a lag of even one frame between them shows
        // up as a difference.
        for (var frame = 0; frame < 120; frame++) seen.Add((game.Step().Find<ShopView>().CoinsHudView.CoinsText.Text, hud.Text));

        var counted = seen.Where(each => each.Shop != before).ToList();
        // Without a value in between, a balance that jumped from 500 to 620 would pass the other
        // checks.
        Assert.Contains(counted, each => each.Shop is not ("500" or "620"));
        Assert.All(counted, each => Assert.Equal(each.Shop, each.Hud));
        Assert.Equal(("620", "620"), seen[^1]);

        // Leaving the shop halfway through the count leaves the whole balance on the HUD.
        game.Click("coins_120").Click("Confirm").Until(() => game.Find<ShopView>().CoinsHudView.CoinsText.Text is not ("620" or "740"));
        game.Click("PlayTab").Run(2);
        Assert.Equal("740", hud.Text);
    }

    [Fact]
    public void A_purchase_and_a_trade_change_the_wallet_once_and_for_good()
    {
        using var game = TestGame.SignedIn();
        game.Click("ShopTab").Until("starter_bundle").Run(0.5).Snapshot("shop");

        game.Click("starter_bundle").Until("TID_store_no_charge").Run(0.5).Snapshot("shop-purchase").Click("Buy").Click("Cancel").UntilHud(1500);
        game.Click("coins_120").Click("Confirm").UntilHud(1620).Until("40").Run(2).Snapshot("shop-traded");

        // The balance and the single sale hold after a new start, so a sale that went through
        // isn't sent again.
        game.Relaunch().SignIn().UntilHud(1620).Click("ShopTab").Until("40");
        Assert.Single(game.Requests.Post("/sales"));
    }

    [Fact]
    public void An_error_that_comes_up_during_a_purchase_keeps_its_popup_and_the_coins_still_arrive()
    {
        using var game = TestGame.SignedIn().Click("ShopTab").Click("starter_bundle").Click("Buy");

        // Opened while the purchase is still under way, so that two flows compete for the popup.
        ServiceProvider.ErrorPopupProvider().OpenGenericInAppErrorPopUp(new IOException(), "Elsewhere");

        game.UntilHud(1500).AnswerPopup("TID_exception_fallback");
    }

    [Fact]
    public void A_cancelled_purchase_shows_nothing_and_leaves_the_store_open()
    {
        using var game = TestGame.SignedIn();

        game.Click("ShopTab").Click("starter_bundle").Click("CancelPurchase").UntilGone<SpinnerLoadingView>().Run(1);

        Assert.False(game.Shows<DefaultPopupView>());
        Assert.Empty(game.Requests.Post("/sales"));
        game.Click("starter_bundle").Until("Buy");
    }

    [Fact]
    public void A_second_quick_click_lands_on_nothing_while_the_purchase_popup_opens()
    {
        using var game = TestGame.SignedIn();
        var item = game.Click("ShopTab").Until("starter_bundle").Run(0.5).Find("starter_bundle").WorldBounds.Center;
        var cancel = game.ClickAt(item).Find("CancelPurchase").WorldBounds.Center;

        // Clicks the spot where the cancel button is about to be, while the popup is still
        // opening. Had the click counted, the button wouldn't be there for the next step.
        game.ClickAt(cancel).Run(1);

        game.Click("CancelPurchase").UntilGone<SpinnerLoadingView>();
        Assert.Empty(game.Requests.Post("/sales"));
    }

    [Fact]
    public void A_sale_that_did_not_get_through_is_an_error_and_is_reported_at_the_next_start()
    {
        using var game = TestGame.SignedIn();
        // Covers the attempts made during the purchase, so that only the one after the relaunch
        // gets through.
        game.Requests.Drop("/sales", times: 4);

        game.Click("ShopTab").Click("starter_bundle").Click("Buy").Until("Oops!").UntilHud(500);
        // The first relaunch delivers the coins; the second shows that they aren't added again.
        game.Relaunch().SignIn().UntilHud(1500).Relaunch().SignIn().UntilHud(1500);

        Assert.Equal([0, 0, 0, 0, 200], game.Requests.Post("/sales").Select(sale => sale.Status));
        // All five attempts carry the same body, so they are repeats of one sale and not five
        // sales.
        Assert.Single(game.Requests.Post("/sales").DistinctBy(sale => sale.Body));
    }

    /// <summary>
    /// coins_400 is turned down by the game itself, before any request; coins_120 is sent and
    /// refused by the server. Both end in the same error and the same reported reason.
    /// </summary>
    [Theory]
    [InlineData("coins_400", 0)]
    [InlineData("coins_120", 1)]
    public void A_trade_that_the_wallet_or_the_server_refuses_changes_nothing(string product, int requests)
    {
        using var game = TestGame.SignedIn();
        game.Requests.Refuse("/trades", status: 605);

        game.Click("ShopTab").Click(product).Click("Confirm").Until("Oops!").UntilHud(500);

        Assert.Equal(requests, game.Requests.Post("/trades").Count);
        Assert.Equal("insufficient_founds", game.Published("buy_gold").Single().Parameters?["failure_reason"]);
    }

    [Fact]
    public void A_catalogue_is_shown_as_plain_text_and_cannot_name_pictures_elsewhere()
    {
        const string catalogue = """
            [{"id": "odd", "name": "<b>Odd</b>", "description": "", "tags": [], "items": [{"id": "../Art", "quantity": 1}],
              "paymentMethods": [{"type": "trade"}, {"type": "IN_APP_ANDROID", "id": "1", "storeProductId": "odd", "price": 1}]}]
            """;
        // The reply is set before the start, so that it is in place whenever the game first asks
        // for its products.
        using var game = TestGame.SignedIn(new() { BeforeStart = each => each.Requests.Reply("/quiddlet/products", catalogue) });

        var item = game.Click("ShopTab").Find<ShopItem>();

        // The tags stay visible as characters because rich text is off, and the item id that looks
        // like a path ends up with the gift icon.
        Assert.Equal(("<b>Odd</b>", false, "gift"), (item.Title.Text, item.Title.Rich, item.Icon.Sprite?.Name));
    }
}
