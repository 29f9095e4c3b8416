namespace Zandrel.Presentation.Shared;

/// <summary>Changes the target's parent while it stays where it is on the screen.</summary>
public sealed class DefaultReasignableElement(SceneObject target) : IReasignableElement
{
    private SceneObject? _previousContainer;

    public void ReassignContainer(SceneObject container)
    {
        _previousContainer = target.Parent;
        target.SetParent(container, keepWorldPosition: true);
    }

    public void ReturnToPreviousContainer() => target.SetParent(_previousContainer, keepWorldPosition: true);
}
