namespace Zandrel.Presentation.Modules.FTUE;

/// <summary>Where an element stood before a tutorial lifted it above the dimmed background.</summary>
public sealed class TransformParentSiblingPair
{
    private readonly SceneObject _element;
    private readonly SceneObject _standIn;
    private readonly (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 SizeDelta, Vector2 Position, Vector2 Scale) _placement;

    private TransformParentSiblingPair(SceneObject element, SceneObject standIn)
    {
        (_element, _standIn) = (element, standIn);
        _placement = (element.AnchorMin, element.AnchorMax, element.SizeDelta, element.AnchoredPosition, element.LocalScale);
    }

    /// <summary>Moves the element under the overlay, where it looks just as it did.</summary>
    public static TransformParentSiblingPair Lift(SceneObject element, INode overlay)
    {
        var (size, position) = (element.Size, element.Position);

        // Keeps the element's place among its siblings, and keeps a layout group from closing the gap.
        var standIn = new SceneObject("Lifted").Sized(size.X, size.Y);
        standIn.SetParent(element.Parent);
        standIn.SiblingIndex = element.SiblingIndex;

        var lifted = new TransformParentSiblingPair(element, standIn);
        element.SetParent(overlay);
        element.AnchorMin = element.AnchorMax = Anchor.Center;
        element.SizeDelta = size;
        element.Position = position;
        return lifted;
    }

    public void PutBack()
    {
        if (_standIn.IsMarkedForDestruction)
        {
            // Its screen has gone meanwhile, and would have taken it along.
            _element.Destroy();
            return;
        }

        _element.SetParent(_standIn.Parent);
        (_element.AnchorMin, _element.AnchorMax, _element.SizeDelta, _element.AnchoredPosition, _element.LocalScale) = _placement;
        _element.SiblingIndex = _standIn.SiblingIndex;
        _standIn.DestroyImmediately();
    }
}
