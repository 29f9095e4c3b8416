/*
 * Draws one answer button and shows its fate through an animator driven by three flags. Create
 * builds the parts and the states; Mark or Discard then raises a flag to move to Correct,
 * Incorrect or Bomb, and Show lowers all three, which leads back to Idle. Whether an answer is
 * right is decided by the caller, TriviaView.
 */
using Zandrel.Theme;
using Zideder.Core.EngineDelivery;
using static Zandrel.Theme.Kit;

namespace Package.Zideder.Core.EngineDelivery.Gameplay;

/// <summary>One of a trivia's answer buttons.</summary>
public sealed class TriviaAnswer : Component
{
    private const string Correct = "correct";
    private const string Incorrect = "incorrect";
    private const string Bomb = "bomb";

    public required Button Button { get; init; }
    public required Label Caption { get; init; }
    public required Animator Animator { get; init; }

    public static TriviaAnswer Create()
    {
        var caption = Label(TextStyle.Heading.OfSize(60)).Inset(110, 110, 6, 6 + Lip);
        var slab = Slab(Palette.Cream, 44);
        var (tick, cross) = (Icon("check", 72).At(Anchor.Right, -70, 6), Icon("close", 64).At(Anchor.Right, -70, 6));
        var face = Group("Face", slab, caption, tick, cross);
        var blast = Group("Blast").With(new Particles { Colors = [Palette.Main, Palette.Stop, Palette.Cream], Burst = 36, Speed = 900, Lifetime = 0.7f });
        var root = Group("Answer", face, blast).Height(164);

        var animator = root.With(new Animator(new AnimatorLayer()
            .State("Idle", Look(0.01f, Palette.Cream))
            .State("Correct", Look(0.35f, Palette.Go, tick).Scale(face, 1, 1.07f, Ease.Pulse))
            .State("Incorrect", Look(0.5f, Palette.Stop, cross).Move(face, Vector2.Zero, new(-28, 0), Ease.Shake))
            .State("Bomb", Look(0.35f, Palette.Off).Event(0, blast.Play).Scale(face, 1.06f, 0.92f).Fade(face, 1, 0.3f))
            .FromAny("Correct", When.True(Correct))
            .FromAny("Incorrect", When.True(Incorrect))
            .FromAny("Bomb", When.True(Bomb))
            .FromAny("Idle", When.False(Correct) & When.False(Incorrect) & When.False(Bomb))));

        return root.With(new TriviaAnswer { Button = Clickable(root), Caption = caption, Animator = animator });

        // Each state starts from the same full baseline, so nothing lingers from the one before:
        // after Bomb has left the face at 0.92 scale and 0.3 opacity, Idle puts both back to 1.
        // With no mark, tick and cross are both off; given tick, the tick is on and the cross off.
        Clip Look(float seconds, Swatch swatch, Image? mark = null) => new Clip(seconds)
            .Fade(face, 1, 1)
            .Scale(face, 1, 1)
            .Move(face, Vector2.Zero, Vector2.Zero)
            .Tween(_ => (slab.Color, slab.LipColor, caption.Color) = (swatch.Face, swatch.Lip, swatch.Text), 0, 1)
            .Tween(_ => (tick.Enabled, cross.Enabled) = (mark == tick, mark == cross), 0, 1);
    }

    /// <summary>
    /// Leaves Button.Interactable alone, so a button switched off by Discard needs
    /// TriviaView.SetInputEnabled to work again.
    /// </summary>
    public void Show(string text)
    {
        Caption.Text = text;
        foreach (var flag in (string[])[Bomb, Correct, Incorrect]) Animator.SetBool(flag, false);
    }

    public void Mark(bool isCorrect) => Animator.SetBool(isCorrect ? Correct : Incorrect, true);

    /// <summary>
    /// The object stays active, so the faded answer keeps its place in the column.
    /// </summary>
    public void Discard()
    {
        ModeAudio.PlaySfx("StrikeOff");
        Button.Interactable = false;
        Animator.SetBool(Bomb, true);
    }
}
