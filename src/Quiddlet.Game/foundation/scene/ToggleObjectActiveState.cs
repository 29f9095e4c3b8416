/*
 * Switches one given object on or off through methods that take no arguments.
 */
namespace Zandrel.EngineDelivery.Utilities;

public sealed class ToggleObjectActiveState(SceneObject target) : Component
{
    public void Activate() => target.SetActive(true);

    public void Deactivate() => target.SetActive(false);
}
