/*
 * Changes position, scale or alpha over time; each method only supplies the lerp, and Run drives
 * it with a progress that goes from 0 to 1.
 */
using Zandrel.Utilities;

namespace ViewNavigator.Domain;

/// <summary>The linear tweens that transitions are made of.</summary>
internal static class TransitionTweens
{
    /// <summary>
    /// At progress 0.25, a slide from x = 400 to 0 stands at 300.
    /// </summary>
    public static void Slide(this SceneObject target, Vector2 from, Vector2 to, float duration, Action? onComplete = null) =>
        Run(duration, progress => target.LocalPosition = Vector2.Lerp(from, to, progress), onComplete);

    public static void Zoom(this SceneObject target, float from, float to, float duration, Action? onComplete = null) =>
        Run(duration, progress => target.LocalScale = new Vector2(float.Lerp(from, to, progress)), onComplete);

    public static void Fade(this CanvasGroup target, float from, float to, float duration, Action? onComplete = null) =>
        Run(duration, progress => target.Alpha = float.Lerp(from, to, progress), onComplete);

    /// <summary>
    /// Returns no handle, so a caller learns that the tween has ended only through onComplete.
    /// </summary>
    private static void Run(float duration, Action<float> apply, Action? onComplete) =>
        RxTween.Make(0f, 1f, duration, Easings.Linear).Subscribe(apply, () => onComplete?.Invoke());
}
