using System.Collections;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;

/// <summary>When the timer's fill jumps, marks the stretch that was lost and then lets it melt away. The fill grows leftwards.</summary>
public sealed class TimerBarTrail : Component
{
    private float _lastValue;
    private Vector2 _lastFillAnchor;

    public required Slider Slider { get; init; }

    public required SceneObject Fill { get; init; }

    /// <summary>A sibling of the fill, active for as long as it is animated.</summary>
    public required SceneObject Trail { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The least move of the slider in one frame that leaves a trail.</summary>
    public float DeltaThreshold { get; init; } = 1;

    /// <summary>A rate, not a time: the trail holds for one over this many seconds.</summary>
    public float Delay { get; init; } = 2;

    /// <summary>A rate too: the trail melts in one over this many seconds.</summary>
    public float DisappearDuration { get; init; } = 0.5f;

    protected override void OnEnabled()
    {
        Trail.SetActive(false);
        Remember();
    }

    protected override void OnUpdate()
    {
        if (Slider.Value - _lastValue >= DeltaThreshold && !Trail.ActiveSelf)
            StartRoutine(Animate(_lastFillAnchor.X));

        Remember();
    }

    private void Remember() => (_lastValue, _lastFillAnchor) = (Slider.Value, Fill.AnchorMin);

    private IEnumerator Animate(float from)
    {
        Animator.SetTrigger("dropped");
        Trail.SetActive(true);
        Trail.AnchorMax = new(from, 1);
        for (var t = 0f; t < 1; t += Clock.DeltaTime * Delay)
        {
            Trail.AnchorMin = Fill.AnchorMin;
            yield return null;
        }

        for (var t = 0f; t < 1; t += Clock.DeltaTime * DisappearDuration)
        {
            Trail.AnchorMin = Fill.AnchorMin;
            Trail.AnchorMax = new(float.Lerp(Trail.AnchorMax.X, Trail.AnchorMin.X, t), 1);
            yield return null;
        }

        Trail.SetActive(false);
    }
}
