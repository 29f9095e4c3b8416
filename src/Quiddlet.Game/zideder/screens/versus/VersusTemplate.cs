/*
 * Builds the versus screen and the animator that plays it. Two tilted halves slide in with the
 * player above and one of four opponent cards below, then a badge clashes between them and the
 * halves part again. The four cards share one place, and each state that shows an opponent
 * switches on its own card and the others off. The view moves the animator on through its triggers
 * and the IsNewGame flag, and the same tree holds the failure notice.
 */
using Zandrel.Theme;
using Zideder.Core.EngineDelivery.Gameplay;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Versus;

internal static class VersusTemplate
{
    private const float Tilt = 9;
    private const float Away = 1500;

    private static readonly TextStyle NameStyle = TextStyle.Title.OneLine;

    public static VersusView Create()
    {
        var player = VersusAvatarView.Create(Label(NameStyle), Picture("Art/unknown-player")).At(Anchor.Center, -120, 560);
        var opponent = VersusAvatarView.Create(Label(NameStyle), Picture("Art/unknown-player")).At(Anchor.Center, 120, -560);
        var loading = Stranger("TID_versus_get_ready");
        var searching = Stranger("TID_versus_searching");
        var unknown = Stranger("TID_versus_random_opponent");
        VersusAvatarView[] opponents = [loading, searching, unknown, opponent];
        // This rocking loops on its own, apart from the animator's states.
        searching.PictureImage.Plays(new Clip(1.2f).Looping().Rotate(searching.PictureImage, 0, 12, Ease.Wave));

        var top = Group("Top", Half(Palette.Main, side: 1), Rays().At(Anchor.Center, -120, 610), player);
        var bottom = Group("Bottom", [Half(Palette.Sky, side: -1), Rays().At(Anchor.Center, 120, -510), .. opponents]);
        var letters = Text("TID_versus", TextStyle.Hero.OfSize(170).Light.OneLine).Margin(24);
        var badge = Pill(Color.White, Pill(Palette.Violet, letters).Margin(16)).Named("Badge").Sized(340).Rotated(Tilt);
        var sparks = Group("Sparks").Sized(120).With(new Particles
        {
            Sprite = Art("Art/Icons/star-plain"),
            Burst = 22,
            Speed = 1500,
            Gravity = 300,
            Lifetime = 0.7f,
            ParticleSize = 70,
        });

        var ground = Backdrop();
        var back = Button("TID_versus_back", Palette.Main).Named("Back").OnEnter().OnEscape();
        var apology = Dialog(Mascot("sad", 300), Text("error", TextStyle.Title), Text("TID_versus_failed", TextStyle.Body), back);
        var failure = Box(Palette.Ink.WithAlpha(0.75f), 0, apology).Named("Failure").Inactive();
        // Children are listed back to front: the sparks fly out from behind the badge, and the
        // failure notice covers everything.
        var root = Group("Versus", ground, top, bottom, sparks, badge, failure).Clipped().Blocking().Inactive();

        // The badge stops at 0.7 of its size because the clash picks it up from there; change both
        // together, or it will jump.
        var intro = Showing(loading, 0.45f)
            .Move(top, new(0, Away), Vector2.Zero, end: 0.3f)
            .Move(bottom, new(0, -Away), Vector2.Zero, end: 0.3f)
            .Scale(player, 0.4f, 1, Ease.Overshoot, start: 0.12f)
            .Scale(badge, 0, 0.7f, Ease.Overshoot, start: 0.2f);

        // The board takes over a little before the middle of this state, so all of the motion is in its first part.
        var exit = new Clip(0.9f)
            .Fade(ground, 0, 0)
            .Move(top, Vector2.Zero, new(0, Away), Ease.In, end: 0.38f)
            .Move(bottom, Vector2.Zero, new(0, -Away), Ease.In, end: 0.38f)
            .Scale(badge, 1, 0, Ease.Anticipate, end: 0.3f);

        // Intro leads to Waiting, and from there the search or the result takes over. Either
        // result plays its clash and goes on to ToLobby. Failed sets the ground to full and both
        // halves to their resting place, as a failure may come when another state has moved or
        // hidden them.
        var layer = new AnimatorLayer()
            .State("Intro", intro, then: "Waiting")
            .State("Waiting")
            .State("Searching", Showing(searching, 0.7f))
            .State("FoundOpponent", Clash(opponent), then: "ToLobby")
            .State("MissedOpponent", Clash(unknown), then: "ToLobby")
            .State("ToLobby", exit)
            .OnTrigger(VersusView.FailedTrigger, "Failed", new Clip(0.2f).Fade(ground, 1, 1).Move(top, default, default).Move(bottom, default, default))
            .Transition("Waiting", "Searching", When.True(VersusView.IsNewGame));
        // A result can arrive with or without a search before it, so each trigger gets a way out
        // of both Waiting and Searching.
        EndSearch(VersusView.FoundOpponentTrigger, "FoundOpponent");
        EndSearch(VersusView.MissedOpponentTrigger, "MissedOpponent");

        return root.With(new VersusView
        {
            Animator = root.With(new Animator(layer)),
            PlayerProfile = player,
            OpponentProfile = opponent,
            FailureNotice = failure.Object,
            BackButton = back,
        });

        void EndSearch(string trigger, string state) =>
            layer.Transition("Waiting", state, When.Trigger(trigger)).After("Searching", state, When.Trigger(trigger));

        // The tween ignores its progress value and only repeats the switch while the clip runs, so
        // the right card shows whichever state came before.
        Clip Showing(VersusAvatarView shown, float seconds) =>
            new Clip(seconds).Tween(_ => opponents.ForEach(card => card.SetActive(card == shown)), 0, 1);

        // The badge swells from 0.7 to 1.6 and drops back to 1 at 0.28 seconds, the moment the
        // sparks burst and the shaking starts. Those times belong together. It ends at 1, where
        // the exit clip begins.
        Clip Clash(VersusAvatarView card) => Showing(card, 1.2f)
            .Event(0, () => ModeAudio.PlaySfx("Versus"))
            .Scale(card, 0.6f, 1, Ease.Overshoot, end: 0.3f)
            .Scale(badge, 0.7f, 1.6f, end: 0.14f)
            .Scale(badge, 1.6f, 1, Ease.In, start: 0.14f, end: 0.28f)
            .Event(0.28f, sparks.Play)
            .Rotate(badge, Tilt, Tilt + 14, Ease.Shake, start: 0.28f, end: 0.7f);
    }

    /// <summary>
    /// Strangers stand exactly where the real opponent's card does. They are not handed to the
    /// view, so their text and picture stay as built here.
    /// </summary>
    private static VersusAvatarView Stranger(string textId) =>
        VersusAvatarView.Create(Text(textId, NameStyle.OfSize(60).In(Palette.InkSoft)), Picture("Art/unknown-player")).At(Anchor.Center, 120, -560);

    /// <summary>One player's side of the screen, whose slanted edge runs through the centre.</summary>
    private static SceneObject Half(Swatch swatch, int side)
    {
        // The upper half pivots on its bottom edge and the lower one on its top edge, so equal
        // tilts keep the two edges together. The size leaves a reserve for the tilt: at 9 degrees,
        // an edge of 2200 still spans about 2170 across, and its ends lie some 172 above or below
        // the centre.
        var edge = side > 0 ? Anchor.Bottom : Anchor.Top;
        return Box(swatch, 0, Box(Color.White).Sized(2200, 20).At(edge)).Sized(2200, 1300).Pivoted(edge).Rotated(Tilt).Object;
    }

    private static SceneObject Rays() => Sparkles.Rays(Color.White.WithAlpha(0.7f)).Sized(740).Object;
}
