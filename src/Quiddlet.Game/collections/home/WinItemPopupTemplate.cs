/*
 * Builds the popup that celebrates a won item, and hands the parts that change to
 * WinItemPopupView, which fills them in Initialize. The texts, picture and lamps are empty or
 * unlit until then.
 */
using Zandrel.Core.Collectibles;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Modules.Collectibles;
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.WinItemPopup;

internal static class WinItemPopupTemplate
{
    public static WinItemPopupView Create()
    {
        var picture = Picture().Sized(500);
        var rays = Group("Rays").Sized(900).With(new RisingSun { Color = Color.White.WithAlpha(0.16f) }).Spins(seconds: 24);
        // The rays, at 900, are larger than the stage's height of 620, so they are clipped to its
        // rounded corners. The picture sits outside that clip and can bob and pop in without being
        // cut.
        var stage = Box(Palette.Violet, CardRadius, Group("Light", rays).Clipped(CardRadius), Group(picture.Bobs()).PopsIn(delay: 0.15f)).Height(620);
        var (name, description) = (new LocalizedRichText(), new LocalizedRichText());
        // The list is needed because the row and the holder must get the same lamps; a lazy query
        // would build a second set for the holder, and the visible ones would never light.
        var lamps = Enumerable.Range(0, Collection.ItemsPerCollection).Select(_ => Lamp()).ToList();
        var next = Button("TID_continue_", Palette.Go).Named("Continue").OnEnter().OnEscape();

        var dialog = Dialog(
            Text("TID_collection_new_item", TextStyle.Title.In(Palette.Violet)),
            stage,
            Label(TextStyle.Title).Also(name),
            Label(TextStyle.Body.In(Palette.InkSoft)).Also(description),
            HStack([.. lamps]).Aligned(Anchor.Center).Height(72),
            next);
        return Group(dialog, Confetti()).Plays(new Clip(Motion.Entrance).Event(0, () => Sfx.Play("Reward"))).With(new WinItemPopupView
        {
            ItemName = name,
            Description = description,
            Image = picture,
            Lamps = dialog.With(new ListTrinketHolder { TrinketAnimators = lamps }),
            ContinueButton = next,
        });
    }

    private static Animator Lamp()
    {
        var light = Icon("star-gold", 72);
        // The plain star stays visible underneath, and only the gold one is scaled: to 0 for off,
        // and up to 1 with an overshoot for on.
        return Group("Lamp", Icon("star-plain", 68, Palette.Sand.Lip), light).Sized(72).With(new Animator(new AnimatorLayer()
            .State(ListTrinketHolder.OffState, new Clip(0.01f).Scale(light, 0, 0))
            .State(ListTrinketHolder.OnState, new Clip(0.5f).Scale(light, 0, 1, Ease.Overshoot, start: 0.2f))));
    }
}
