/*
 * Create wires a coin and its sparks to an animator, and PlayFeedback triggers the leap, then
 * destroys the object on completion, so an instance serves for one play.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>A collected coin, which leaps over the token's head in a shower of sparks.</summary>
public sealed class BoardCoinFeedbackView(Animator animator) : Component
{
    public static BoardCoinFeedbackView Create()
    {
        var (coin, sparks) = (Icon("coin", 96), Sparkles.Create(Palette.Main.Face.Lighter(0.4f)));
        // The cosine runs through two full turns, narrowing and mirroring the coin's width so that
        // it seems to spin.
        var leap = new Clip(0.8f)
            .Event(0, sparks.Play)
            .Move(coin, Vector2.Zero, new(0, 300), end: 0.6f)
            .Tween(turn => coin.Object.LocalScale = new Vector2(MathF.Cos(turn), 1) * 1.2f, 0, 4 * MathF.PI)
            .Fade(coin, 1, 0, Ease.In, start: 0.45f, end: 0.75f);
        var animator = new Animator(new AnimatorLayer().State("Idle").OnTrigger("coinCollect", "Coin", leap));

        return Group("CoinFeedback", sparks, coin).Sized(96).Also(animator).With(new BoardCoinFeedbackView(animator));
    }

    public IObservable<Unit> PlayFeedback() => animator.Triggering("coinCollect", "Coin").DoOnCompleted(Object.Destroy);
}
