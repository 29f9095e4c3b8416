/*
 * Moves a player's token over the board and plays its chute, shield and celebration animations.
 * Movement runs as routines that write the object's position frame by frame and call back on
 * arrival, while the chute and shield are states of an animator that two flags drive. Those
 * effects are returned as streams, so a caller can wait for the state to end before going on.
 * Walking and cheering are passed on to the skin's own component, which exists only after SetSkin.
 * Without a skin or an animator the calls still finish, so a caller's sequence does not stall.
 */
using System.Collections;
using Zandrel.Theme;
using Zideder.Core.Domain.Skin;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>A player's token. Its position is where its feet stand.</summary>
public sealed class PlayerView(SceneObject skinContainer, Animator? animator) : Component
{
    /// <summary>
    /// A hop and its pause take about 0.35 s, so a walk of three tiles lasts roughly 3 * 0.35 +
    /// 0.25 = 1.3 s before its callback.
    /// </summary>
    private const float StepSeconds = 0.25f;
    private const float PauseBetweenSteps = 0.1f;
    private const float PauseAtArrival = 0.25f;
    private const float HopHeight = 54;

    private const string IsSnake = "isSnake";
    private const string IsShieldActivated = "isShieldActivated";
    /// <summary>
    /// These are state names, used both to build the layer and to tell Switch which state to wait
    /// for.
    /// </summary>
    private const string ChuteStart = "UserViewChuteStart";
    private const string ChuteEnd = "UserViewChuteEnd";
    private const string ShieldActivate = "ShieldActivate";
    private const string ShieldDeactivate = "ShieldDeactivate";

    /// <summary>
    /// Null until SetSkin; walking calls are then skipped and a celebration finishes at once.
    /// </summary>
    private PlayerSkinView? _skinView;
    /// <summary>
    /// The position before the latest animated frame. Its difference from the current position
    /// gives the direction of travel.
    /// </summary>
    private Vector2 _previousPosition;

    /// <summary>The part that leaves the ground in a hop.</summary>
    public SceneObject? Figure { get; init; }

    public static PlayerView Create()
    {
        // The clips below shrink, shift and spin this container, not the character in it, so they
        // don't disturb the character's own animation.
        var skin = Group("Skin").Sized(PlayerSkinView.Size).At(Anchor.Center, 0, 5);
        var shadow = Pill(Palette.Ink.WithAlpha(0.2f)).Named("Shadow").Sized(112, 26).At(Anchor.Bottom, 0, 10);
        var shield = Pill(Color.White.WithAlpha(0.22f), Outline(Color.White, 7), Icon("shield", 68, Palette.Violet).At(Anchor.TopRight, -28, -36))
            .Named("Shield").Sized(216).At(Anchor.Center, 0, -10).Faded(0);
        var sparkles = Sparkles.Create(Palette.Lilac);

        // In a chute the token is a little ball that rolls along the middle of the tube.
        var (ball, inTube) = (0.55f, new Vector2(0, -66));
        // The chute and the shield share one layer and both start from Idle. A shielded token
        // therefore has to lower its shield and return to Idle before it can enter a chute.
        // Sliding and Shielded loop until their flag turns false.
        var animator = new Animator(new AnimatorLayer()
            .State("Idle")
            .State(ChuteStart, then: "Sliding", clip: new Clip(0.4f)
                .Scale(skin, 1, ball, Ease.Anticipate).Move(skin, Vector2.Zero, inTube, Ease.Anticipate).Fade(shadow, 1, 0))
            .State("Sliding", new Clip(0.5f).Looping().Rotate(skin, 0, -360, Ease.Linear))
            .State(ChuteEnd, then: "Idle", clip: new Clip(0.45f)
                .Rotate(skin, 180, 0).Scale(skin, ball, 1, Ease.Overshoot).Move(skin, inTube, Vector2.Zero, Ease.Overshoot).Fade(shadow, 0, 1))
            .State(ShieldActivate, then: "Shielded", clip: new Clip(0.4f)
                .Event(0, sparkles.Play).Scale(shield, 0.2f, 1, Ease.Overshoot).Fade(shield, 0, 1))
            .State("Shielded", new Clip(1.4f).Looping().Scale(shield, 1, 1.05f, Ease.Pulse))
            .State(ShieldDeactivate, then: "Idle", clip: new Clip(0.4f)
                .Event(0, sparkles.Play).Scale(shield, 1, 1.3f).Fade(shield, 1, 0))
            .Transition("Idle", ChuteStart, When.True(IsSnake))
            .Transition("Sliding", ChuteEnd, When.False(IsSnake))
            .Transition("Idle", ShieldActivate, When.True(IsShieldActivated))
            .Transition("Shielded", ShieldDeactivate, When.False(IsShieldActivated)));

        // The shadow stays outside the figure, so it remains on the ground while the skin and
        // shield rise in a hop.
        var figure = Group("Figure", skin, shield);
        return Group("Token", shadow, figure, sparkles).Sized(150, 190).Pivoted(new(0.5f, 0.1f)).Also(animator)
            .With(new PlayerView(skin, animator) { Figure = figure });
    }

    public void SetSkin(PlayerSkin skin) => _skinView = PlayerSkinView.Create(skin).Under(skinContainer);

    /// <summary>
    /// Setting both positions makes the travel zero, so a token that is placed does not seem to
    /// have moved.
    /// </summary>
    public void SetPosition(Vector2 position) => _previousPosition = Object.LocalPosition = position;

    public Vector2 GetPosition() => Object.LocalPosition;

    public Vector2 GetPreviousPosition() => _previousPosition;

    /// <summary>1 when it faces right, -1 when it faces left.</summary>
    public int GetFlip() => (int)Object.LocalScale.X;

    /// <summary>
    /// Pass 1 or -1 only: GetFlip casts the scale back to an int, so 0.5 would read as 0.
    /// </summary>
    public void SetFlip(int flip) => Object.LocalScale = new(flip, 1);

    public void MoveTo(IReadOnlyList<Vector2> positions, Action onMoveFinished, Action<int>? onMovePerformed = null) =>
        StartRoutine(AnimatePlayerTo(positions, onMoveFinished, onMovePerformed));

    /// <summary>
    /// Glides at the hop's speed, but without the walk animation, step sounds, pauses between
    /// waypoints or progress reports.
    /// </summary>
    public void MoveToLinear(IReadOnlyList<Vector2> positions, Action onMoveFinished) =>
        StartRoutine(AnimateLinearPlayerTo(positions, onMoveFinished));

    public void StartMoving() => _skinView?.StartMoving();

    public void StopMoving() => _skinView?.StopMoving();

    public IObservable<Unit> EnterToboggan()
    {
        // This sound plays when the method is called, the next one when the stream is subscribed
        // to, which is also when the wait begins.
        ModeAudio.PlaySfx("Tubes_in_SFX");
        return Switch(IsSnake, true, ChuteStart).DoOnSubscribe(() => ModeAudio.PlaySfx("Tubes_out_SFX"));
    }

    public IObservable<Unit> ExitToboggan() => Switch(IsSnake, false, ChuteEnd);

    public IObservable<Unit> ActivateTobogganShield()
    {
        // With no animator there is no shield to see, so no sound is played and Switch returns a
        // finished stream.
        if (animator is not null) ModeAudio.PlaySfx("Duplicador_activate");

        return Switch(IsShieldActivated, true, ShieldActivate);
    }

    public IObservable<Unit> DeactivateTobogganShield() => Switch(IsShieldActivated, false, ShieldDeactivate);

    public IObservable<Unit> ShowCelebration()
    {
        // Plays on the call itself, whether or not the returned stream is subscribed to.
        ModeAudio.PlaySfx("Reward_earn_achievement_SFX");
        return _skinView?.ShowCelebration() ?? Streams.ReturnUnit();
    }

    /// <summary>Hops from waypoint to waypoint, telling after each how many it has taken. The token stands on the first.</summary>
    private IEnumerator AnimatePlayerTo(IReadOnlyList<Vector2> positions, Action onMoveFinished, Action<int>? onMovePerformed)
    {
        // With no waypoints or just one the loop is skipped, but the arrival callback still comes
        // after the closing pause.
        StartMoving();
        for (var i = 1; i < positions.Count; i++)
        {
            yield return LinearStep(positions[i - 1], positions[i], StepSeconds, HopHeight);
            ModeAudio.PlaySfx("Footstep_generic_2_SFX");
            // Reported after landing: three waypoints give 1 and then 2.
            onMovePerformed?.Invoke(i);
            yield return Wait.Seconds(PauseBetweenSteps);
        }

        yield return null;
        StopMoving();
        yield return Wait.Seconds(PauseAtArrival);
        // Comes last, so the token is already standing still when the caller takes its next step.
        onMoveFinished();
    }

    private IEnumerator AnimateLinearPlayerTo(IReadOnlyList<Vector2> positions, Action onMoveFinished)
    {
        for (var i = 1; i < positions.Count; i++)
        {
            yield return LinearStep(positions[i - 1], positions[i], StepSeconds, hop: 0);
        }

        yield return null;
        yield return Wait.Seconds(PauseAtArrival);
        onMoveFinished();
    }

    /// <summary>
    /// Time starts at 0 and grows by each frame's length. With 0.1 s frames and a duration of 0.25
    /// s the token is drawn at 0, 0.4 and 0.8 of the way, and then placed on the target.
    /// </summary>
    private IEnumerator LinearStep(Vector2 localSource, Vector2 localTarget, float duration, float hop)
    {
        for (var time = 0f; time <= duration; time += Clock.DeltaTime)
        {
            (_previousPosition, Object.LocalPosition) = (Object.LocalPosition, Vector2.Lerp(localSource, localTarget, time / duration));
            // Only the figure is lifted; the token's position stays on the line between the tiles,
            // so whoever reads it never sees the hop.
            Figure?.Shift = new(0, hop * Ease.Pulse(time / duration));
            yield return null;
        }

        // The loop can end short of the target, and without this the shortfall would show as a
        // jump when the next step starts from the exact waypoint.
        Object.LocalPosition = localTarget;
        Figure?.Shift = Vector2.Zero;
    }

    /// <summary>
    /// The animator sets the flag and reports on the named state; without one the stream finishes
    /// at once, and the flag is not kept.
    /// </summary>
    private IObservable<Unit> Switch(string flag, bool value, string state) => animator?.Switching(flag, value, state) ?? Streams.ReturnUnit();
}
