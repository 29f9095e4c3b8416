/*
 * Builds the rating screen and gives its controls to a new RateRiddleView. Create lays out the
 * fixed parts, while RiddleCard and NoMoreRiddles are handed to RiddleCards as templates, to be
 * called when a card is needed. Each riddle card carries its own detectors and animation, so one
 * can move without the others.
 */
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using Zandrel.Utils.UI;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

internal static class RateRiddleTemplate
{
    private static readonly Vector2 CardSize = new(980, 1280);

    public static RateRiddleView Create()
    {
        var cards = Group("Cards").Sized(CardSize.X, CardSize.Y).Pin(Anchor.Top, y: 250)
            .With(new RiddleCards { CardTemplate = RiddleCard, NoMoreRiddlesTemplate = NoMoreRiddles });
        var like = IconButton("thumb-up", Palette.Go, 220).Named("Like");
        var dislike = IconButton("thumb-down", Palette.Stop, 220).Named("Dislike");
        // The hint and both buttons sit in one group, so that the view can block them together
        // through its CanvasGroup.
        var rating = VStack(Text("TID_factory_swipe_hint", TextStyle.Caption.Light), HStack(dislike, like).Spaced(140).Aligned(Anchor.Center))
            .Spaced(48)
            .DockBottom(400, margin: 80, sides: Gutter);

        return Group(Backdrop(), RiddleScreen.Header("TID_factory_rate", out var back), rating, cards).With(new RateRiddleView
        {
            Cards = cards,
            LikeButton = like,
            DislikeButton = dislike,
            BackButton = back,
            RatingContainer = rating.With(new CanvasGroup()),
        });
    }

    private static RiddleCard RiddleCard()
    {
        var clue = ClueTemplates.Clue();
        var peek = IconTextButton("eye", "TID_factory_peek", Palette.Sky, 128).Named("ShowSolution");
        var report = IconButton("flag", Palette.Sand, 128).Named("Report");
        // The clue keeps 230 free below it: the button row takes 60 + 128 = 188, which leaves a
        // gap of 42.
        var card = Slab(Palette.Cream).Named("RiddleCard")
            .Holding(clue.Inset(48, 48, 48, 230), HStack(peek.Grow(), report).DockBottom(128, margin: 60, sides: 48));

        // The hold detector sits on the peek button alone, the swipe detector and the animation on
        // the card as a whole.
        return card.With(new RiddleCard
        {
            Clue = clue,
            ShowSolutionButton = peek.With(new HoldDetector()),
            ReportButton = report,
            SwipeDetector = card.With(new SwipeDetector()),
            Animation = card.With(new CardAnimation()),
        });
    }

    private static SceneObject NoMoreRiddles() => Card(
            Mascot("sleep", 440),
            Text("TID_factory_no_more_title", TextStyle.Title),
            Text("TID_factory_no_more_text", TextStyle.Body.In(Palette.InkSoft)))
        .Named("NoMoreRiddles").Object;
}
