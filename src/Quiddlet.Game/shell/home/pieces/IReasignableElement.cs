namespace Zandrel.Presentation.Shared;

/// <summary>An element that a popup borrows while it is shown, to lift it above the dimmed background.</summary>
public interface IReasignableElement
{
    void ReassignContainer(SceneObject container);

    void ReturnToPreviousContainer();
}
