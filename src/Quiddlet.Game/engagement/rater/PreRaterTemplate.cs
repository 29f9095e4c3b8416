/*
 * Builds the like-or-dislike popup and wires its parts together. The controls are created first,
 * because the same instances go both into the dialog's layout and into the EnginePreRaterPopUp
 * that fills and watches them. The captions get their texts later, through SetUpPreRater.
 */
using Zandrel.AppRater.Domain;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.SafeAreaUtils;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.AppRater.EngineDelivery;

internal static class PreRaterTemplate
{
    public static PreRaterView Create()
    {
        var title = Label(TextStyle.Title);
        var description = Label(TextStyle.Body);
        var like = Answer("thumb-up", Palette.Go, out var likeText).Named("Like");
        var dislike = Answer("thumb-down", Palette.Sand, out var dislikeText).Named("Dislike");
        var laterText = Label(TextStyle.Strong.In(Palette.Violet));
        var later = Clickable(laterText.Height(80)).Named("Later");
        var close = CloseButton();

        var dialog = Dialog(
            Mascot("wave", 300).Floating().At(Anchor.Top, y: 60),
            close,
            Spacer(36),
            title,
            description,
            HStack(dislike.Grow(), like.Grow()),
            later);

        // Three layers: the outer group carries the view and the animator, the inner one the
        // safe-area fixer, and the dialog itself the EnginePreRaterPopUp.
        var popup = Group(Group(dialog).Also(new SafeAreaFixer()));
        return popup.With(new PreRaterView
        {
            Animator = popup.With(PopupAnimation.For(dialog)),
            PopUp = dialog.With(new EnginePreRaterPopUp
            {
                LikeButton = like,
                DislikeButton = dislike,
                LaterButton = later,
                CloseButton = close,
                TitleText = title,
                DescriptionText = description,
                LikeText = likeText,
                DislikeText = dislikeText,
                LaterText = laterText,
            }),
        });
    }

    /// <summary>
    /// Hands the caption out separately, because it ends up inside the button's group and its text
    /// must still be set.
    /// </summary>
    private static SlabButton Answer(string icon, Swatch swatch, out Label caption)
    {
        caption = Label(TextStyle.Heading.OneLine.In(swatch.Text)).DockBottom(80, margin: 20, sides: 20);
        return TileButton(Group(Icon(icon, 120, swatch.Text).At(Anchor.Top, y: -92), caption), swatch, radius: 44).Height(280);
    }
}
