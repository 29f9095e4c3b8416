namespace Quiddlet.Desktop;

/// <summary>What one frame took on the main thread, from reading input to showing the picture.</summary>
/// <param name="WasDrawn">False when nothing had changed, so that the last picture stayed.</param>
internal readonly record struct FrameCost(TimeSpan Duration, long AllocatedBytes, bool WasDrawn);
