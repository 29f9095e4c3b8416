/*
 * Builds power-up buttons and feedback in code, looked up by a path as if they were stored
 * resources. The paths must match the names that PowerUpViewProvider makes from the enum members.
 * A path that isn't listed gives null, which the provider turns into an exception for a button and
 * passes on for feedback.
 */
using Zandrel.Presentation.Audio;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.PowerUp;

/// <summary>The button and the feedback of each power-up, by resource path.</summary>
internal static class PowerUpTemplates
{
    public const string Folder = "Zandrel/Presentation/PowerUp/";

    public static Component? Create(string path) => path switch
    {
        Folder + "PowerUpSkipButton" => PurchaseButton("skip"),
        Folder + "PowerUpRemoveOptionButton" => PurchaseButton("trash"),
        Folder + "PowerUpRevealLetterButton" => PurchaseButton("eye"),
        Folder + "PowerUpSkipFeedback" => Feedback("skip"),
        Folder + "PowerUpRemoveOptionFeedback" => Feedback("trash"),
        Folder + "PowerUpRevealLetterFeedback" => Feedback("eye"),
        _ => null,
    };

    private static PowerUpView PurchaseButton(string icon)
    {
        // Both icons lie in the same place; the view shows one and hides the other, according to
        // whether the power-up can be bought.
        var (on, off) = (Icon(icon, 84), Icon(icon, 84, Color.White.WithAlpha(0.6f)));
        var button = TileButton(Group(on, off).Inset(bottom: 12), Palette.Sky, radius: 44).Sized(160);
        return button.Holding(PriceTag(out var price).At(Anchor.Bottom)).With(new PowerUpView
        {
            PurchaseButton = button,
            CostText = price,
            EnabledContainer = on.Object,
            DisabledContainer = off.Object,
        });
    }

    private static PowerUpFeedbackView Feedback(string icon)
    {
        var disc = Pill(Palette.Sky, Icon(icon, 200)).Sized(340);
        var view = Group("PowerUpFeedback", disc).With(new PowerUpFeedbackView());
        // The disc grows until 0.3 s, when the show handler runs, then fades from 0.5 s to the end
        // at 0.7 s. The view looks up its callbacks only when these events fire, so Initialize may
        // follow creation.
        return view.Plays(new Clip(0.7f)
            .Event(0, () => Sfx.Play("Hint"))
            .Scale(disc, 0, 1, Ease.Overshoot, end: 0.3f)
            .Event(0.3f, view.OnFeedbackShow)
            .Fade(disc, 1, 0, start: 0.5f)
            .AtEnd(view.OnAnimationComplete));
    }
}
