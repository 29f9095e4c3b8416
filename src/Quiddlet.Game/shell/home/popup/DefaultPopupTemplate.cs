using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

internal static class DefaultPopupTemplate
{
    public static DefaultPopupView Create()
    {
        var title = Label(TextStyle.Title);
        var message = Label(TextStyle.Body);
        var positive = Button(Label(ButtonText(Palette.Go)), Palette.Go).Named("Confirm");
        var neutral = Button(Label(ButtonText(Palette.Sand)), Palette.Sand).Named("Cancel");
        positive.IsDefault = true;

        var dialog = Dialog(
            Mascot("think", 300).Floating().At(Anchor.Top, y: 60),
            Spacer(36),
            title,
            message,
            HStack(neutral.Grow(), positive.Grow()).Padded(new Insets(0, 0, 12, 0)));

        var popup = Group(dialog);
        return popup.With(new DefaultPopupView
        {
            TitleText = title,
            MessageText = message,
            PositiveButton = positive,
            PositiveButtonText = positive.Caption,
            NeutralButton = neutral,
            NeutralButtonText = neutral.Caption,
            Animator = popup.With(PopupAnimation.For(dialog)),
            OutStateAnimationName = PopupAnimation.OutState,
        });
    }
}
