namespace Zandrel.Platform.Sensors;

/// <summary>All of a window is safe, and a desk doesn't move.</summary>
public sealed class DesktopSensors : IDeviceSensors
{
    public Vector2 ScreenSize => Viewport.Size;

    public Rect SafeArea => new(Vector2.Zero, ScreenSize);

    public Vector3 Acceleration => Vector3.Zero;
}
