/*
 * Builds the popup's widgets, dialog and animation, then calls a factory to make the view around
 * them. The generic Create lets a class derived from DefaultPopupView reuse this same layout.
 */
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

internal static class DefaultPopupTemplate
{
    public static DefaultPopupView Create() => Create(widgets => new DefaultPopupView(widgets));

    /// <summary>For a kind of its own, which can be on show beside the standard one.</summary>
    public static T Create<T>(Func<DefaultPopupView.Widgets, T> view)
        where T : DefaultPopupView
    {
        var mascot = Mascot("think", 300);
        var title = Label(TextStyle.Title);
        var message = Label(TextStyle.Body);
        var positive = Button(Label(ButtonText(Palette.Go)), Palette.Go).Named("Confirm").OnEnter();
        var neutral = Button(Label(ButtonText(Palette.Sand)), Palette.Sand).Named("Cancel");

        var dialog = Dialog(
            mascot.Floating().At(Anchor.Top, y: 60),
            Spacer(36),
            title,
            message,
            HStack(neutral.Grow(), positive.Grow()).Padded(new Insets(0, 0, 12, 0)));

        var popup = Group(dialog);
        // The view needs the animator, and the animator's callback needs the view. The callback
        // captures this variable, which is filled just below, and does nothing while it is null.
        T? made = null;
        var animator = popup.With(PopupAnimation.For(dialog, onShown: () => made?.OnPoppedIn()));
        // The order must match the Widgets record. Neighbours share a type, so the compiler would
        // not notice two swapped buttons or labels.
        made = view(new(positive, neutral, positive.Caption, neutral.Caption, title, message, mascot, animator, PopupAnimation.OutState));
        return popup.With(made);
    }
}
