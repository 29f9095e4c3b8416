/*
 * Lays out the lose-turn popup and connects it to its view. The rating hands start hidden and are
 * shown or hidden by animator triggers, whose names come from LoseTurnPopupView because the view
 * fires them. The buttons are wired last, as their handlers belong to the view.
 */
using Zandrel.Presentation.Modules.Strikes;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;

internal static class LoseTurnPopupTemplate
{
    public static LoseTurnPopupView Create()
    {
        var strikes = StrikeTemplates.Strikes();
        var like = IconButton("thumb-up", Palette.Go, 170).Named("Like");
        var dislike = IconButton("thumb-down", Palette.Stop, 170).Named("Dislike");
        var skip = Link("TID_round_skip_rating");
        var report = IconButton("flag", Palette.Sand, 96).Named("Report").Floating().Pin(Anchor.TopLeft, 32, 32);
        report.Interactable = false;

        var hands = VStack(Text("TID_round_rate_riddle", TextStyle.Strong), HStack(dislike, like).Spaced(64).Aligned(Anchor.Center), skip);
        // An empty floating group, handed to the view as its AnswerViewContainer.
        var answer = Group("Answer").Floating();
        var dialog = Dialog(
            Mascot("sad", 300).Floating().At(Anchor.Top, y: 60),
            Spacer(36),
            Text("TID_round_lost", TextStyle.Title),
            StrikeTemplates.Solution(out var solution),
            strikes,
            hands.Inactive(),
            report,
            answer);

        var popup = Group(dialog);
        // The solution label exists by now, because the arguments of Dialog were evaluated before.
        // The closing clip must keep the name OutState: the view waits for the end of that state
        // before it reports that it is closed.
        var view = popup.With(new LoseTurnPopupView
        {
            ReportButton = report,
            SolutionText = solution,
            StrikesContainer = strikes,
            AnswerViewContainer = answer,
            Animator = popup.With(new Animator(new AnimatorLayer()
                .OnTrigger(LoseTurnPopupView.ResetTrigger, "FirstInstance", new Clip(0.01f).Activate(hands, false))
                .OnTrigger(LoseTurnPopupView.ShowRateTrigger, "SecondInstance", new Clip(Motion.Entrance)
                    .Activate(hands)
                    .Scale(hands, 0.7f, 1, Ease.Overshoot))
                .OnTrigger(LoseTurnPopupView.CloseTrigger, LoseTurnPopupView.OutState, new Clip(0.2f)
                    .Scale(dialog, 1, 0.8f, Ease.In)
                    .Fade(dialog, 1, 0, Ease.In)))),
        });

        like.Clicked += view.RateLike;
        dislike.Clicked += view.RateDislike;
        skip.Clicked += view.RateSkip;
        return view;
    }
}
