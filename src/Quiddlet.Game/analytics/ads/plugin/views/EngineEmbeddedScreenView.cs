/*
 * Runs the banner, which is built switched off, pinned to an edge by SetPosition and then shown by
 * Show.
 */
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.View;

public sealed class EngineEmbeddedScreenView : Component
{
    public required Button Button { get; init; }

    public static EngineEmbeddedScreenView Instantiate(AdSpacePosition position)
    {
        var view = AdTemplates.Banner().OnAdLayer();
        view.SetPosition(position);
        return view;
    }

    public IObservable<Unit> OnClick() => Button.OnClickAsObservable();

    public void Show() => Object.SetActive(true);

    /// <summary>
    /// Destroys the object as well, so a later showing needs a new Instantiate.
    /// </summary>
    public void Hide()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    private void SetPosition(AdSpacePosition position)
    {
        // Edge 1 is the top and 0 the bottom, where a position other than TOP ends up.
        var edge = position == AdSpacePosition.TOP ? 1 : 0;
        (Object.AnchorMin, Object.AnchorMax, Object.Pivot) = (new(0, edge), new(1, edge), new(0.5f, edge));
        Object.AnchoredPosition = Vector2.Zero;
    }
}
