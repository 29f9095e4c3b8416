namespace ViewNavigator.Domain;

/// <summary>The popup rises from the bottom over the dimmed background.</summary>
public sealed class DefaultOverlayTransition(float height, float animationDuration)
    : SlideTransition(new Vector2(0, -height), animationDuration), IOverlayTransition
{
    public IObservable<Unit> FadeInBackground(SceneObject overlay) => OverlayBackground.Shared.FadeIn(overlay);

    public IObservable<Unit> FadeOutBackground(SceneObject overlay) => OverlayBackground.Shared.FadeOut(overlay);
}
