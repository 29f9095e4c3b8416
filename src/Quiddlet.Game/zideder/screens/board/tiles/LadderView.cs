/*
 * Focus lifts the picture above its siblings with the focus container just beneath it, and Unfocus
 * puts both back. Focus has to run first, because it saves the parent and the sibling index that
 * Unfocus restores.
 */
using Zandrel.Utilities;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The picture of a ladder or a chute. While a token travels it, it stands out above a dimmed board.</summary>
public sealed class LadderView(string id) : Component
{
    private const float FadeSeconds = 0.25f;

    private int _prevSiblingIndex;
    private SceneObject? _originalParent;

    public string Id => id;

    /// <summary>
    /// The starting alpha is set as soon as this is called, but the reordering waits for a
    /// subscriber.
    /// </summary>
    public IObservable<Unit> Focus(SceneObject focusContainer) => Fade(focusContainer, 0, 1).DoOnSubscribe(() =>
    {
        HideMask();
        (_originalParent, _prevSiblingIndex) = (focusContainer.Parent, Object.SiblingIndex);
        // The container joins the picture's siblings before the picture moves last, so the picture
        // ends up on top of it.
        focusContainer.SetParent(Object.Parent);
        Object.SetAsLastSibling();
    });

    public IObservable<Unit> Unfocus(SceneObject focusContainer) => Fade(focusContainer, 1, 0).DoOnCompleted(() =>
    {
        ShowMask();
        focusContainer.SetParent(_originalParent);
        // Restored only after the container has left, since its presence among the siblings could
        // shift the index.
        Object.SiblingIndex = _prevSiblingIndex;
    });

    public void ShowMask() => Object.GetInChildren<Mask>(includeInactive: true)?.Enabled = true;

    public void HideMask() => Object.GetInChildren<Mask>(includeInactive: true)?.Enabled = false;

    private static float SetAlpha(SceneObject focusContainer, float value) => focusContainer.GetOrAdd<CanvasGroup>().Alpha = value;

    private static IObservable<Unit> Fade(SceneObject focusContainer, float from, float to)
    {
        SetAlpha(focusContainer, from);
        return RxTween.Make(from, to, FadeSeconds, Easings.Linear).Select(alpha => SetAlpha(focusContainer, alpha)).AsSingleUnit();
    }
}
