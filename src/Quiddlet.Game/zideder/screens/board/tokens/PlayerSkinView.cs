/*
 * Builds a token's character from a skin's limb colour and body picture, and animates it in code.
 * Create draws the parts, defines the idle, walking and cheering clips on them, and gives the one
 * animator that plays them to both the scene object and the component. From then on the public
 * methods only talk to that animator: a flag switches between idle and walking, and a trigger
 * starts the cheer, which returns to idle. The clips move the same parts, so each is built on a
 * shared pose that resets them.
 */
using Zandrel.Theme;
using Zideder.Core.Domain.Skin;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The character on a token. It breathes and blinks, walks and celebrates.</summary>
public sealed class PlayerSkinView(Animator animator) : Component
{
    public const float Size = 200;

    /// <summary>
    /// The layer built in Create and the methods below meet only through these names, so both sides
    /// have to use the same constant.
    /// </summary>
    private const string IsMoving = "isMoving";
    private const string FinishedBoard = "finishedBoard";
    private const string Celebrate = "Celebrate";
    private const float ArmsDown = 35;
    private const float ArmsUp = 135;

    public static PlayerSkinView Create(PlayerSkin skin)
    {
        // A limb colour that does not parse falls back to the ink colour.
        var limbs = Color.Parse(skin.LimbColor) ?? Palette.Ink;
        var (face, blinking, cheering) = (Picture("Art/Tokens/face"), Art("Art/Tokens/face-blink"), Art("Art/Tokens/face-cheer"));
        var (leftArm, rightArm, leftFoot, rightFoot) = (Arm(-54), Arm(54), Foot(-26), Foot(26));
        var body = Group("Body", leftArm, rightArm, Picture(skin.ViewTemplate), face).Pivoted(Anchor.Bottom);
        var figure = Group("Figure", leftFoot, rightFoot, body);

        // The eyes are shut from 2.9 to 3.02 s of each 3.2 s loop; a null override brings back the
        // face's own picture.
        var idle = Pose(3.2f, ArmsDown).Looping()
            .Scale(body, Vector2.One, new(1.025f, 0.96f), t => Ease.InOut(4 * t))
            .Event(2.9f, () => face.OverrideSprite = blinking)
            .Event(3.02f, () => face.OverrideSprite = null);
        // The feet get opposite offsets, so one swings forward while the other swings back.
        var walk = Pose(0.36f, ArmsDown).Looping()
            .Rotate(body, -4, 2, Ease.Wave)
            .Move(leftFoot, Vector2.Zero, new(14, 7), Ease.Wave)
            .Move(rightFoot, Vector2.Zero, new(-14, -7), Ease.Wave)
            .Tween(SetArms, 70, 100, Ease.Wave);
        // Pose clears the face at 0 and this clip then sets the cheering one at the same instant,
        // so the order of the calls matters. The next clip's Pose takes it off again.
        var cheer = Pose(1.6f, ArmsUp)
            .Event(0, () => face.OverrideSprite = cheering)
            .Move(figure, Vector2.Zero, new(0, 110), t => Math.Abs(Ease.Pulse(3 * t)))
            .Rotate(figure, 0, -360, Ease.InOut, start: 0.55f, end: 1.05f)
            .Tween(SetArms, ArmsUp, ArmsUp + 25, t => Ease.Wave(5 * t));

        var animator = new Animator(new AnimatorLayer()
            .State("Idle", idle)
            .State("Walk", walk)
            .OnTrigger(FinishedBoard, Celebrate, cheer, then: "Idle")
            .Transition("Idle", "Walk", When.True(IsMoving))
            .Transition("Walk", "Idle", When.False(IsMoving)));

        return Group("Character", figure).Also(animator).With(new PlayerSkinView(animator));

        Shape Arm(float x) => Pill(limbs).Named("Arm").Sized(17, 40).At(Anchor.Center, x, -40).Pivoted(new(0.5f, 0.85f));

        Shape Foot(float x) => Pill(limbs).Named("Foot").Sized(44, 22).At(Anchor.Bottom, x, 15);

        // One angle poses both arms as mirror images: 35 turns the left arm to -35 and the right
        // to 35.
        void SetArms(float degrees) => (leftArm.Object.LocalRotation, rightArm.Object.LocalRotation) = (-degrees, degrees);

        // Puts back whatever another state may have left out of place.
        Clip Pose(float seconds, float arms) => new Clip(seconds).Event(0, () => face.OverrideSprite = null).Tween(
            _ =>
            {
                (body.LocalScale, body.LocalRotation) = (Vector2.One, 0);
                leftFoot.Object.Shift = rightFoot.Object.Shift = figure.Shift = Vector2.Zero;
                SetArms(arms);
            },
            0,
            1);
    }

    public void StartMoving() => animator.SetBool(IsMoving, true);

    public void StopMoving() => animator.SetBool(IsMoving, false);

    public IObservable<Unit> ShowCelebration() => animator.Triggering(FinishedBoard, Celebrate);
}
