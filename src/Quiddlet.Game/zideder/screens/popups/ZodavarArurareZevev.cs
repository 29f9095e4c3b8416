/*
 * Asks a yes-or-no question and returns its animations and the answer as streams. Create builds
 * the dialog inactive with an animator that fades it in and out; the texts can then be replaced
 * through the chained With methods. A caller switches the object on, subscribes to Show, waits on
 * WhenSubmit, subscribes to Hide and switches the object off. A click only reports the answer and
 * closes nothing.
 */
using Zandrel.Theme;
using Zideder.Utils;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Popups;

/// <summary>The mode's yes-or-no popup. Whoever uses it switches its object on before showing it and off after hiding it.</summary>
public sealed class ZodavarArurareZevev : Component
{
    /// <summary>
    /// Create registers these triggers and Show and Hide set them, so the names must agree.
    /// </summary>
    private const string ShowTrigger = "show";
    private const string HideTrigger = "hide";

    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Button AcceptButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>The popup as the board uses it, to confirm leaving the turn.</summary>
    public static ZodavarArurareZevev Create()
    {
        var title = Text("TID_leave_turn_title", TextStyle.Title);
        var description = Text("TID_leave_turn_text", TextStyle.Body);
        var accept = Button("exit", Palette.Stop).Named("Confirm");
        // Enter and Escape both go to cancel, so a stray key press keeps the player in the turn.
        var cancel = Button("TID_keep_playing", Palette.Go).Named("Cancel").OnEnter().OnEscape();
        var dialog = Dialog(Mascot("think", 300), title, description, cancel, accept);
        var root = Box(Palette.Ink.WithAlpha(0.7f), 0, dialog).Named("ExitPopup").Blocking().Inactive();

        // Hidden holds the popup at zero opacity, so switching the object on doesn't flash it
        // before the show trigger arrives.
        var animator = root.With(new Animator(new AnimatorLayer()
            .State("Hidden", new Clip(0.01f).Fade(root, 0, 0))
            .OnTrigger(ShowTrigger, "Show", new Clip(0.2f).Fade(root, 0, 1).Event(0, () => ModeAudio.PlaySfx("PopupOpen")))
            .OnTrigger(HideTrigger, "Hide", new Clip(0.18f)
                .Fade(root, 1, 0).Scale(dialog, 1, 0.85f).Event(0, () => ModeAudio.PlaySfx("PopupClose")))));

        return root.With(new ZodavarArurareZevev
        {
            Title = title,
            Description = description,
            AcceptButton = accept,
            CancelButton = cancel,
            Animator = animator,
        });
    }

    /// <summary>
    /// Yields the popup itself when the animation ends, so a caller can chain straight on to
    /// WhenSubmit.
    /// </summary>
    public IObservable<ZodavarArurareZevev> Show() => Play(ShowTrigger);

    public IObservable<ZodavarArurareZevev> Hide() => Play(HideTrigger);

    /// <summary>The first click after subscribing: true to accept, false to cancel.</summary>
    public IObservable<bool> WhenSubmit() =>
        AcceptButton.OnClickAsObservable().Select(_ => true).Merge(CancelButton.OnClickAsObservable().Select(_ => false)).Take(1);

    public ZodavarArurareZevev WithTitle(string text)
    {
        Title.Text = text;
        return this;
    }

    public ZodavarArurareZevev WithDescription(string text)
    {
        Description.Text = text;
        return this;
    }

    /// <summary>
    /// The trigger is set on subscription: calling Show or Hide without subscribing plays nothing,
    /// and subscribing twice sets it twice.
    /// </summary>
    private IObservable<ZodavarArurareZevev> Play(string trigger) =>
        Animator.WaitUntilCurrentAnimationEndsAsObservable().DoOnSubscribe(() => Animator.SetTrigger(trigger)).Select(_ => this);
}
