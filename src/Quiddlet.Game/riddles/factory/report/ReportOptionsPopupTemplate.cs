/*
 * Builds the dialog for reporting a riddle, together with its animator, and hands the controls to
 * a ReportOptionsPopupView. The view fills the empty list of reasons through Line and fires the
 * animator's triggers. It also waits for OutState under the name "Base Layer", so the closing
 * state has to stay in the first layer.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Popups.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

internal static class ReportOptionsPopupTemplate
{
    public static ReportOptionsPopupView Create()
    {
        // Shakes and takes the Stop colour when a report is sent without a reason; choosing one
        // brings back its colour and place.
        var hint = Text("TID_riddle_report_hint", TextStyle.Strong.In(Palette.InkSoft));
        var reasons = VStack().Spaced(8);
        var cancel = Button("TID_cancel", Palette.Sand).Named("Cancel");
        var accept = Button("TID_riddle_report_send", Palette.Stop).Named("Confirm").OnEnter();
        var dialog = Dialog(Text("TID_riddle_report_title", TextStyle.Title), hint, reasons, HStack(cancel.Grow(), accept.Grow()));

        // The hint has a layer of its own, so that a late click on a reason can't call off the closing.
        var animator = new Animator(
            new AnimatorLayer()
                .State("Shown", new Clip(Motion.Entrance).Event(0, () => Sfx.Play("PopupOpen")))
                .OnTrigger(PopupAnimation.CloseTrigger, ReportOptionsPopupView.OutState, new Clip(0.16f)
                    .Event(0, () => Sfx.Play("PopupClose"))
                    .Scale(dialog, 1, 0.8f, Ease.In)
                    .Fade(dialog, 1, 0, Ease.In)),
            new AnimatorLayer("Hint")
                .OnTrigger("OptionSelected", "Calm", new Clip(0.01f).Tint(hint, Palette.InkSoft, Palette.InkSoft).Move(hint, default, default))
                .OnTrigger("NoOptionSelected", "Insisting", new Clip(0.4f)
                    .Event(0, () => Sfx.Play("Button_error_SFX"))
                    .Tint(hint, Palette.InkSoft, Palette.Stop.Lip, end: 0.1f)
                    .Move(hint, Vector2.Zero, new(24, 0), Ease.Shake)));

        // The animator sits on this outer group, while its closing clip shrinks and fades the
        // dialog inside.
        var popup = Group(dialog);
        // AllowSwitchOff lets the dialog open with no reason chosen, a case that the view's Report
        // has to handle.
        return popup.With(new ReportOptionsPopupView
        {
            CancelButton = cancel,
            AcceptButton = accept,
            ReportOptionsGroup = reasons.With(new ToggleGroup { AllowSwitchOff = true }),
            ReportOptionsParent = reasons.Object,
            ReportOptionLine = Line,
            PopupAnimator = popup.With(animator),
        });
    }

    /// <summary>
    /// The view places the line and joins its toggle to the group.
    /// </summary>
    private static ReportOptionView Line(ReportOption reason, string textId)
    {
        var toggle = Choice(Text(textId, TextStyle.Body.Left));
        return toggle.With(new ReportOptionView { ReportOption = reason, Toggle = toggle });
    }
}
