/*
 * Builds the row of three strikes and the solution card that the lose-turn and time-out popups
 * share. Strike makes one star with a cross over it, whose animator states are the ones that
 * StrikeView plays by name.
 */
using Zandrel.Presentation.Audio;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.Strikes;

public static class StrikeTemplates
{
    public static StrikesContainerView Strikes()
    {
        // Numbered from the right: Strike1 is the right one and Strike3 the left.
        var (left, center, right) = (Strike(), Strike(), Strike());
        return HStack(left, center, right).Named("Strikes").Aligned(Anchor.Center)
            .With(new StrikesContainerView { Strike3Left = left, Strike2Center = center, Strike1Right = right });
    }

    /// <summary>The caption and the word of a riddle that was lost.</summary>
    internal static StackLayout Solution(out Label solution)
    {
        // Handed out empty, for the popup to fill in once it knows the riddle.
        solution = Label(TextStyle.Title.OneLine).Named("Solution");
        solution.AllCaps = true;
        return VStack(Text("TID_riddle_answer_was", TextStyle.Caption), Card(130, solution, Palette.Main)).Spaced(16);
    }

    private static StrikeView Strike()
    {
        var star = Icon("star-gold", 150);
        var cross = Icon("close", 150, Palette.Stop);
        var root = Pill(Palette.Sand, Icon("star-plain", 140, Palette.Sand.Lip), star, cross).Named("Strike").Sized(200);
        // Each state sets both the star's scale and the cross's opacity, so none depends on the
        // state before it. In the stamp, the sound, the landing of the cross and the start of the
        // shake share the 0.2 mark and should be moved together.
        return root.With(new StrikeView
        {
            Animator = root.With(new Animator(new AnimatorLayer()
                .State(StrikeView.On, new Clip(0.01f).Scale(star, 1, 1).Fade(cross, 0, 0))
                .State(StrikeView.Off, new Clip(0.01f).Scale(star, 0, 0).Fade(cross, 0, 0))
                .State(StrikeView.OffOpen, new Clip(0.6f).Scale(star, 1, 0, Ease.Anticipate, start: 0.2f).Fade(cross, 0, 0))
                .State(StrikeView.Stamp, new Clip(0.5f)
                    .Scale(star, 0, 0)
                    .Scale(cross, 3, 1, Ease.In, end: 0.2f)
                    .Fade(cross, 0, 1, end: 0.2f)
                    .Event(0.2f, () => Sfx.Play("StrikeOff"))
                    .Rotate(root, 0, 12, Ease.Shake, start: 0.2f)))),
        });
    }
}
