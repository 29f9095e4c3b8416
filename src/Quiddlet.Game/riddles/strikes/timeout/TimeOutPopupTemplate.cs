/*
 * Lays out the time-out popup: title, solution, strikes and a button to continue. It only hands
 * the parts to TimeOutPopupView, which fills them in and listens to the button.
 */
using Zandrel.Presentation.Modules.Strikes;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.TimeOutPopupView.EngineDelivery.Views;

internal static class TimeOutPopupTemplate
{
    public static TimeOutPopupView Create()
    {
        var strikes = StrikeTemplates.Strikes();
        // Enter and Escape press it too, so both keys leave the popup.
        var close = Button("TID_continue_", Palette.Go).OnEnter().OnEscape();

        return Group(Dialog(
                Mascot("sleep", 300).Floating().At(Anchor.Top, y: 60),
                Spacer(36),
                Text("TID_round_time_out", TextStyle.Title),
                StrikeTemplates.Solution(out var solution),
                strikes,
                close))
            .With(new TimeOutPopupView { CloseButton = close, StrikesContainer = strikes, SolutionText = solution });
    }
}
