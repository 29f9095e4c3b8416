/*
 * Builds the versus screen together with its animator. The first layer plays the two phases, and
 * two further layers show the title and the spinner independently of them. VersusScreenV2View sets
 * the flags that the transitions test, and the end of each phase's clip calls back into that view.
 */
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Presentation.Transitions.VersusScreenV2View;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Transitions;

internal static class VersusScreenTemplate
{
    private const float CardOffset = 380;

    public static VersusScreenV2View Create()
    {
        var player = PlayerCard(Palette.Main, out var playerProfile).At(Anchor.Center, y: CardOffset).Rotated(3);
        var opponent = PlayerCard(Palette.Sky, out var opponentProfile).At(Anchor.Center, y: -CardOffset).Rotated(-3);
        var letters = Text("TID_versus_short", TextStyle.Hero.Outlined.OneLine);
        var versus = Pill(Color.White, Pill(Palette.Stop).Margin(14), letters.Margin(36)).Sized(280);
        var waiting = Spinner(140).At(Anchor.Center, y: -CardOffset);
        var title = Text("TID_versus_new_match", TextStyle.Title.Light).DockTop(110, margin: 160, sides: Gutter);
        var sunburst = Group().Sized(1700).With(new RisingSun { EffectGradient = (Color.White.WithAlpha(0), Color.White.WithAlpha(0.3f)) });
        var screen = Group("Versus", Backdrop(), sunburst.Spins(seconds: 30), title, waiting, player, opponent, versus);

        // Moves are offsets from the place that At gives. The opponent's place is -380, so an
        // offset of 380 holds the card at the centre (-380 + 380 = 0) while it is alone.
        var firstPhase = new Clip(0.5f).Activate(player, false).Activate(versus, false)
            .Fade(screen, 0, 1, end: 0.2f)
            .Move(opponent, new(1400, CardOffset), new(0, CardOffset), Ease.Overshoot, start: 0.1f);
        // Starts the opponent at the offset where the first phase left it; if the two values
        // differed, the card would jump between the phases.
        var secondPhase = new Clip(1.3f).Activate(player).Activate(versus)
            .Move(opponent, new(0, CardOffset), Vector2.Zero, Ease.Overshoot, end: 0.3f)
            .Move(player, new(-1400, 0), Vector2.Zero, Ease.Overshoot, end: 0.35f)
            .Scale(versus, 0, 1, Ease.Overshoot, start: 0.3f, end: 0.55f)
            .Event(0.3f, () => Sfx.Play("Versus"));

        // The view clears Started when the first phase ends, as FromAny would otherwise lead back
        // into it. A match that arrives early only sets its flag: the second phase still waits for
        // the first clip to finish.
        var animator = screen.With(new Animator(
            new AnimatorLayer()
                .State("Hidden", new Clip(0.1f).Fade(screen, 0, 0))
                .State("FirstPhase", firstPhase)
                .State("SecondPhase", secondPhase)
                .FromAny("FirstPhase", When.True(Started))
                .After("FirstPhase", "SecondPhase", When.True(MatchReceived)),
            ShownWhile(title, When.True(IsNewGame), When.False(IsNewGame)),
            ShownWhile(waiting, When.False(MatchReceived), When.True(MatchReceived))));

        var view = screen.With(new VersusScreenV2View { Animator = animator, PlayerProfile = playerProfile, OpponentProfile = opponentProfile });
        // Hooked up last, because the view needs the animator and the animator is built from these
        // clips.
        firstPhase.AtEnd(view.OnFirstPhaseCompleted);
        secondPhase.AtEnd(view.OnSecondPhaseCompleted);
        return view;
    }

    /// <summary>
    /// The profile writes to the very image and labels laid out here, so the caller gets the card
    /// to place and the profile to fill.
    /// </summary>
    private static Shape PlayerCard(Swatch swatch, out VersusProfileView profile)
    {
        var avatar = Picture("Art/Mascot/think");
        var nick = Label(TextStyle.Title.Left);
        var level = Label(TextStyle.Heading.Left.In(Palette.InkSoft));
        profile = new VersusProfileView(avatar, nick, level);

        return Card(height: 380, HStack(Portrait(avatar, 300, swatch), VStack(nick, level).Spaced(4).Grow()).Spaced(40)).Width(940);
    }

    /// <summary>
    /// Gives the node a layer of its own, so it can change during either phase. It fades in over
    /// 0.2 but disappears at once, as "Off" holds the alpha at 0 throughout. The two conditions
    /// should be opposites, or the node could get stuck or switch back and forth.
    /// </summary>
    private static AnimatorLayer ShownWhile(INode node, When shown, When hidden) => new AnimatorLayer(node.Object.Name)
        .State("Off", new Clip(0.1f).Fade(node, 0, 0))
        .State("On", new Clip(0.2f).Fade(node, 0, 1))
        .Transition("Off", "On", shown)
        .Transition("On", "Off", hidden);
}
