/*
 * Lays out the desktop rate dialog and hands its labels and buttons to a new RateDialogView, which
 * fills in the texts and reacts to clicks. The outer group holds the view and the animator, the
 * inner group the safe-area fixer.
 */
using Zandrel.Presentation.Popups.Shared;
using Zandrel.SafeAreaUtils;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.AppRater.EngineDelivery;

internal static class RateDialogTemplate
{
    public static RateDialogView Create()
    {
        var title = Label(TextStyle.Title);
        var message = Label(TextStyle.Body);
        var rateNow = Button(Label(ButtonText(Palette.Main)), Palette.Main).Named("RateNow").OnEnter();
        var rateLater = QuietButton().Named("RateLater");
        var notNow = QuietButton().Named("NotNow");

        var dialog = Dialog(
            Mascot("cheer", 300).Floating().At(Anchor.Top, y: 60),
            Spacer(36),
            title,
            Stars(),
            message,
            rateNow,
            HStack(notNow.Grow(), rateLater.Grow()));

        var popup = Group(Group(dialog).Also(new SafeAreaFixer()));
        return popup.With(new RateDialogView
        {
            Title = title,
            Message = message,
            RateNow = rateNow,
            RateLater = rateLater,
            NotNow = notNow,
            Animator = popup.With(PopupAnimation.For(dialog)),
        });
    }

    /// <summary>
    /// The stars are plain icons, not a choice of score. Their delays grow with the index: 0.1 for
    /// index 0, 0.15 for index 1, and 0.1 + 0.2 = 0.3 for index 4.
    /// </summary>
    private static StackLayout Stars() =>
        HStack([.. Enumerable.Range(0, 5).Select(index => Icon("star-gold", 128).PopsIn(delay: 0.1f + (0.05f * index)))]).Aligned(Anchor.Center);

    private static SlabButton QuietButton() => Button(Label(ButtonText(Palette.Sand, 112)), Palette.Sand, 112);
}
