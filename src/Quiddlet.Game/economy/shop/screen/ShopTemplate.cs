/*
 * Builds the shop screen's node tree in code and hands each view component the nodes that it works
 * on. Create makes the screen and gives ShopView the methods Category, SingleItem and Pack as
 * templates, not finished nodes, so that it can make as many as the catalogue needs. Pack hands on
 * PackItem in the same way. SingleItem and Pack both get their button from PriceButton.
 */
using Zandrel.Presentation.Shared;
using Zandrel.Presentation.Utils;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

internal static class ShopTemplate
{
    /// <summary>
    /// Where the scrolling part starts: 20 more than the header's own height of 96, so the two must
    /// change together.
    /// </summary>
    private const float HeaderHeight = 116;

    /// <summary>The room on each side of the coin counter, which swells by nearly a fifth of its width as it counts.</summary>
    private const float CounterRoom = 36;

    public static ShopView Create()
    {
        // Both counters are narrower than elsewhere, so that the heading keeps its room in every language.
        var coins = CoinsHudTemplate.Create(width: 260);
        // Only the heading grows, so it gets whatever width the counters, spacers and caption
        // leave.
        var header = HStack(
            Text("TID_tab_shop", TextStyle.Title.Light.Left.OneLine).Grow(),
            Spacer(CounterRoom),
            coins,
            Spacer(CounterRoom),
            Text("TID_resources_trinkets", TextStyle.Caption.Light.Right.OneLine).Inset(right: 12),
            Counter("trinket", out var trinkets, width: 220).Named("Trinkets"));
        var scroll = ScrollColumn(VStack().Spaced(20).Padded(new Insets(Gutter, Gutter, 8, 44))).Inset(top: HeaderHeight);

        return Group("ShopView", header.DockTop(96, sides: Gutter + 8), scroll).With(new ShopView
        {
            CategoryTemplate = Category,
            ItemTemplate = SingleItem,
            PackTemplate = Pack,
            LayoutContent = scroll.Content,
            CoinsHudView = coins,
            Trinkets = trinkets,
        });
    }

    public static PackItem PackItem()
    {
        // The icon stops 52 above the bottom while the quantity takes the lowest 60, so the two
        // overlap by 8.
        var (icon, quantity) = (Picture().Inset(bottom: 52), Label(TextStyle.Heading.OneLine).DockBottom(60));
        return Group("PackItem", icon, quantity).Grow().With(new PackItem { Icon = icon, Quantity = quantity });
    }

    private static ShopPack Pack()
    {
        var title = Label(TextStyle.Heading.OfSize(58));
        var items = HStack().Spaced(0);
        var price = PriceButton(height: 120);
        var rays = Group("Rays").Sized(1100).With(new RisingSun { Color = Color.White.WithAlpha(0.22f) }).Spins(seconds: 50).At(new(0.3f, 0.5f));
        // The bottom inset adds Lip to its 28, and the rays leave out the same strip, so both keep
        // clear of the slab's lower edge.
        var content = HStack(items.Grow(), VStack(title.Grow(), price).Width(400)).Inset(24, 36, 20, 28 + Lip);
        // The rays are 1100 across on a slab only 368 high, hence the clipping to the card's
        // radius.
        return Slab(Palette.Main).Named("Pack").Height(368).Holding(Group(rays).Inset(bottom: Lip).Clipped(CardRadius), content).PopsIn()
            .With(new ShopPack { Title = title, PackItem = PackItem, ItemsLayout = items.Object, PriceButton = price });
    }

    private static ShopItemsCategory Category()
    {
        var title = Label(TextStyle.Heading.Light.Left.OneLine.OfSize(50)).Inset(left: 12);
        // SingleItem's fixed heights and margins are laid out for this cell of 336 by 492; change
        // one and the other needs checking.
        var items = Grid(new(336, 492), columns: 3);
        return VStack(Group(title).Height(64), items).Named("Category").Spaced(12)
            .With(new ShopItemsCategory { CategoryTitle = title, Parent = items.Object });
    }

    private static ShopItem SingleItem()
    {
        var title = Label(TextStyle.Strong.OfSize(38)).DockTop(96, margin: 12, sides: 16);
        var icon = Picture().DockTop(200, margin: 100, sides: 32);
        // The count's top is 136 + 60 = 196 from the bottom, which is 296 from the top of a 492
        // high cell, and the icon ends at 100 + 200 = 300. A lower cell would push them further
        // into each other.
        var count = Label(TextStyle.Score.OneLine).DockBottom(60, margin: 136, sides: 16);
        // The button's top lies at 120 + Lip and the count begins at 136, so they stay apart while
        // Lip is below 16.
        var price = PriceButton(height: 100).DockBottom(100, margin: 20 + Lip, sides: 24);
        return Slab(Palette.Cream).Named("Item").Holding(title, icon, count, price).PopsIn()
            .With(new ShopItem { Title = title, Icon = icon, ItemCount = count, PriceButton = price });
    }

    /// <summary>
    /// Lays two faces in one button: a price or the free text, and an icon with an amount. Neither
    /// is hidden here; PriceItemButton receives them all and can switch between them.
    /// </summary>
    private static PriceItemButton PriceButton(float height)
    {
        // The text scales with the button: a height of 100 gives size 46, and 120 gives about 55.
        var style = TextStyle.Heading.Light.OneLine.OfSize(height * 0.46f);
        var (price, free, itemPrice, itemIcon) = (Label(style), Text("TID_free", style), Label(style), Picture().Sized(76));
        var (priceContent, itemContent) = (Group(price, free), HStack(itemIcon, itemPrice).Spaced(10).Aligned(Anchor.Center));
        var button = Button(Group(priceContent, itemContent), Palette.Go, height);
        return button.With(new PriceItemButton
        {
            Button = button,
            PriceContent = priceContent,
            ItemContent = itemContent.Object,
            Price = price,
            Free = free,
            ItemIcon = itemIcon,
            ItemPrice = itemPrice,
        });
    }
}
