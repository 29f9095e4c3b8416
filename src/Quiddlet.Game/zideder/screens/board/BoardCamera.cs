using Zideder.Utils;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Scrolls the board: down its whole length when a match starts, and after a token that walks out of the middle.</summary>
public sealed class BoardCamera(ScrollView scroll, SceneObject safeArea, SceneObject token) : Component
{
    private const float IntroSeconds = 4;
    private const float FollowRate = 2;

    private bool _isFollowing;

    /// <summary>Shapes the fly-over.</summary>
    public Curve IntroCurve { get; init; } = Curve.EaseInOut;

    public void Frame(bool firstTurn) => scroll.VerticalPosition = firstTurn ? 1 : PositionOfToken();

    public IObservable<Unit> PlayIntro() => RxTween.Make(1f, 0, IntroSeconds, IntroCurve.Evaluate)
        .DoOnSubscribe(() => scroll.Vertical = false)
        .Do(position => scroll.VerticalPosition = position)
        .DoOnCompleted(() => scroll.Vertical = true)
        .AsSingleUnit();

    public void OnTokenMoved()
    {
        if (!token.IsFullyVisibleFrom(safeArea)) (_isFollowing, scroll.Vertical) = (true, false);
    }

    public void StopFollowing() => (_isFollowing, scroll.Vertical) = (false, true);

    protected override void OnUpdate()
    {
        if (_isFollowing) scroll.VerticalPosition = float.Lerp(scroll.VerticalPosition, PositionOfToken(), Math.Min(1, FollowRate * Clock.DeltaTime));
    }

    /// <summary>The scroll position that has the token in the middle, as far as the board's ends allow.</summary>
    private float PositionOfToken()
    {
        var window = scroll.Object;
        var below = window.Rect.Center.Y - window.ToLocal(token.WorldBounds.Center).Y;
        return Math.Clamp(scroll.VerticalPosition - (below / (scroll.Content.Size.Y - window.Size.Y)), 0, 1);
    }
}
