namespace Zandrel.EngineDelivery.Utilities;

/// <summary>Lifts an object out to a parent that is drawn above a dimming layer, and puts it back where it was.</summary>
public sealed class HightlightParenter(SceneObject objectToHighlight, SceneObject highlightParent) : Component
{
    private (SceneObject? Parent, int Index)? _origin;

    public void Highlight()
    {
        _origin ??= (objectToHighlight.Parent, objectToHighlight.SiblingIndex);
        objectToHighlight.SetParent(highlightParent, keepWorldPosition: true);
    }

    public void Unhighlight()
    {
        if (_origin is not var (parent, index)) return;

        _origin = null;
        objectToHighlight.SetParent(parent, keepWorldPosition: true);
        objectToHighlight.SiblingIndex = index;
    }
}
