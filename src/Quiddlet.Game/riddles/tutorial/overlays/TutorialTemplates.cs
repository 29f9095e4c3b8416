/*
 * Builds the full-screen tutorial overlays: a mascot with a speech bubble, a button behind them
 * and a pointing hand. Each public method picks a text id, the moods and a view constructor, and
 * passes them to Overlay, which lays out the nodes, attaches the animators and hands both to the
 * view as Widgets. The animators listen for the trigger and the stage parameter named by
 * FTUETutorialView, so those two names tie the layout to the view.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Modules.FTUE;

internal static class TutorialTemplates
{
    private const float MascotSize = 440;

    public static FirstMatchTutorialView FirstMatch() =>
        Overlay("TID_tutorial_first_match", ["wave", "think", "cheer"], widgets => new FirstMatchTutorialView(widgets));

    /// <summary>
    /// Four moods cover stages 0 to 3, so stage 2 shows "happy"; a stage added to the text needs a
    /// mood here too.
    /// </summary>
    public static CollectionTutorialView Collection() =>
        Overlay("TID_tutorial_collection", ["wave", "think", "happy", "cheer"], widgets => new CollectionTutorialView(widgets));

    public static FirstInstantMatchTutorialView FirstInstantMatch() =>
        Overlay("TID_tutorial_instant_match", ["wave", "cheer"], widgets => new FirstInstantMatchTutorialView(widgets));

    public static FirstTrinketTutorialView FirstTrinket() =>
        Overlay("TID_tutorial_trinket", ["think", "cheer"], widgets => new FirstTrinketTutorialView(widgets));

    public static FirstTrinketWonTutorialView FirstTrinketWon() =>
        Overlay("TID_tutorial_trinket_won", ["cheer", "happy"], widgets => new FirstTrinketWonTutorialView(widgets));

    /// <param name="textId">Picks the text of a stage by its "stage" parameter.</param>
    /// <param name="moods">The mascot's, one for each stage.</param>
    private static T Overlay<T>(string textId, string[] moods, Func<FTUETutorialView.Widgets, T> view)
        where T : FTUETutorialView
    {
        var dialogue = Label(TextStyle.Clue.OfSize(56));
        var hint = HStack(Text("TID_tutorial_next", TextStyle.Strong.OneLine.In(Palette.Violet)), Icon("next", 44, Palette.Violet)).Spaced(12).Pulses();
        var tail = Box(Palette.Cream, 10).Sized(72).Rotated(45).Floating().At(Anchor.Bottom, y: 10);
        // The bottom pivot sits 50 above the speaker's top edge and the height fits the content,
        // so longer text makes the bubble grow upwards, away from the mascot.
        var bubble = Card(dialogue, hint, tail).Named("Bubble").Padded(new Insets(56, 56, 52, 48 + Lip)).Spaced(32).Width(960).FitHeight()
            .Pivoted(Anchor.Bottom).At(Anchor.Top, y: 50);
        var shadow = Pill(Color.Black.WithAlpha(0.25f)).Sized(260, 48).At(Anchor.Bottom, y: 24);
        var mascot = Mascot(moods[0], MascotSize);
        // FirstMatchTutorialView replaces this -120 with -256 in its constructor, which works
        // because the view is made last, after the speaker is placed.
        var container = Group("Speaker", shadow, mascot, bubble).Sized(MascotSize).At(Anchor.Center, y: -120).SlidesIn(0, -200);

        // The whole screen is the next button. Lifted elements come after it, so they take their own clicks.
        var next = Group("Next").With(new Button());
        var hand = PointingHand();

        return Group(next, container, hand).With(view(new(
            next,
            dialogue.With(new ParameterizedLocalizedText { Tid = textId }),
            hint.Object,
            hand,
            container,
            DialogueAnimator: Popping(bubble),
            MascotAnimators: [Posing(mascot, moods)],
            MascotShadowAnimator: Popping(shadow))));
    }

    private static Animator Popping(INode node) => node.With(new Animator(new AnimatorLayer()
        .State("Still")
        .OnTrigger(FTUETutorialView.PopTrigger, "Pop", new Clip(Motion.Entrance).Scale(node, 0.8f, 1, Ease.Overshoot))));

    private static Animator Posing(Image mascot, string[] moods)
    {
        var poses = new AnimatorLayer();
        foreach (var (stage, mood) in moods.Index())
        {
            // The sprite changes at time 0, so the new mood shows from the start of the hop.
            var hop = new Clip(0.35f).Event(0, () => mascot.Sprite = Art($"Art/Mascot/{mood}")).Move(mascot, Vector2.Zero, new(0, 40), Ease.Pulse);
            // The state's number is the mood's position: ["wave", "cheer"] gives Stage0 and
            // Stage1, each reachable from any state, while a stage of 2 would match neither and
            // leave the pose as it was.
            poses.State($"Stage{stage}", hop).FromAny($"Stage{stage}", When.Equal(FTUETutorialView.StageParameter, stage));
        }

        return mascot.With(new Animator(poses));
    }

    // Drawn down and to the right of where it is put, so that it points at a thing without hiding its words.
    private static SceneObject PointingHand() => Group(
            "Hand",
            Group(Icon("hand", 190, Palette.Ink).At(Anchor.Center, 6, -8), Icon("hand", 180)).Sized(180).At(Anchor.Center, 270, -90).Rotated(25).Bobs(16, 0.8f))
        .Sized(1).At(Anchor.Center).Inactive();
}
