/*
 * Lays out the riddle factory's start screen: a mascot and title above two large buttons, one for
 * creating riddles and one for rating them. Both buttons come from the same helper, and are placed
 * in the column and also handed to the view, which needs them to react to presses.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

internal static class RiddleFactoryTemplate
{
    public static RiddleFactoryView Create()
    {
        var create = Entry("pencil", Palette.Main, "TID_factory_create", "TID_factory_create_hint").Named("CreateRiddle");
        var rate = Entry("thumb-up", Palette.Go, "TID_factory_rate", "TID_factory_rate_hint").Named("RateRiddles");

        // The second button pops in 0.08 later than the first, so they appear one after the other.
        var column = VStack(
            Mascot("think", 440).Bobs(),
            Text("TID_factory_title", TextStyle.Title.Light),
            Spacer(12),
            create.PopsIn(),
            rate.PopsIn(delay: 0.08f));

        return Group("RiddleFactoryView", column.Spaced(36).Margin(Gutter))
            .With(new RiddleFactoryView { CreateRiddleButton = create, RateButton = rate });
    }

    private static SlabButton Entry(string icon, Swatch swatch, string titleId, string hintId)
    {
        // The texts grow to fill the row between the fixed-size icon pill and the arrow.
        var texts = VStack(Text(titleId, TextStyle.Heading.OfSize(60).Left), Text(hintId, TextStyle.Caption.OfSize(42).Left)).Spaced(8);
        var row = HStack(Pill(swatch, Icon(icon, 104, swatch.Text)).Sized(190), texts.Grow(), Icon("next", 64, Palette.Violet));
        return TileButton(row.Spaced(36).Padded(44, 0), Palette.Cream, CardRadius).Height(300);
    }
}
