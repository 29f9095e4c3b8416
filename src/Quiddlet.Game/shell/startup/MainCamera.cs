namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>
/// The window's view of the scene. The engine draws every root canvas over the viewport, so the camera is the viewport's
/// stand-in: the shared canvases are made in its units, and only once it is registered.
/// </summary>
public sealed class MainCamera : Component
{
    /// <summary>How many units of the scene the view is high, whatever the window's size.</summary>
    public float Height => Viewport.Height;
}
