/*
 * Builds the dialog in which a player on a computer confirms or declines a purchase, and reports
 * the choice through a callback. Both buttons and the back button end in the local function
 * Answer, which removes the dialog and then passes the choice on. DesktopStore turns a yes into a
 * sale and a no into UserCancelled.
 */
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.Shop.EngineDelivery;
using Zandrel.Shop.Domain;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Shop.Store;

public interface IPurchaseDialog
{
    /// <summary>Answers once: whether the player wants to buy.</summary>
    void Ask(ProductDefinition product, string price, Action<bool> onAnswer);
}

/// <summary>Sits on a canvas of its own, over the popups and the spinner, where a store's sheet would be on a phone.</summary>
public sealed class PurchaseDialog : IPurchaseDialog
{
    private const int SortOrder = 500;

    public void Ask(ProductDefinition product, string price, Action<bool> onAnswer)
    {
        var title = Label(TextStyle.Title.OfSize(68));
        var buy = Button("TID_store_buy", Palette.Go).Named("Buy").OnEnter();
        var cancel = Button("TID_cancel", Palette.Sand).Named("CancelPurchase");
        var dialog = Dialog(
            title,
            HStack([.. product.Items.Select(Goods)]).Aligned(Anchor.Center),
            Label(TextStyle.Score.OfSize(68), price),
            Panel(Palette.Sand, Text("TID_store_no_charge", TextStyle.Strong)),
            HStack(cancel.Grow(), buy.Grow()));
        // Fills the title made above without a text.
        CatalogueTexts.ShowProductName(title, product.Id, product.Title);
        var root = Scenes.Add(Group("PurchaseDialog", Box(Palette.Ink.WithAlpha(0.7f)).Blocking(), dialog).With(new Canvas { SortOrder = SortOrder })).Object;

        buy.Clicked += () => Answer(true);
        cancel.Clicked += () => Answer(false);
        // Back clicks the cancel button, so leaving this way also gives the store its answer.
        root.With(new BackBehaviour { IsExclusive = true }).CloseWhenBackButton(cancel.Click);

        void Answer(bool confirmed)
        {
            // The buttons are disabled first so that a second click can't answer again, and the
            // dialog is removed before the callback, which may open other views.
            buy.Interactable = cancel.Interactable = false;
            root.Destroy();
            onAnswer(confirmed);
        }
    }

    /// <summary>
    /// Reuses the shop's pack widget, so the goods look the same here as in a pack.
    /// </summary>
    private static INode Goods(Item item)
    {
        var goods = ShopTemplate.PackItem();
        goods.Show(item.Id, item.Quantity);
        return goods.Height(320);
    }
}
