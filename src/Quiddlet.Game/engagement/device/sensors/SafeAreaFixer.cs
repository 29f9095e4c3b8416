using Zandrel.Platform.Sensors;

namespace Zandrel.SafeAreaUtils;

/// <summary>Anchors its rectangle to the screen's safe area, once, when it is created.</summary>
public sealed class SafeAreaFixer : Component
{
    /// <summary>Despite the name, drops the insets at the sides.</summary>
    public bool IgnoreSafeAreaBottom { get; init; }

    /// <summary>Drops the insets at both the top and the bottom.</summary>
    public bool IgnoreSafeAreaTop { get; init; }

    public void ApplySafeArea(Rect area)
    {
        var screen = DeviceSensors.Current.ScreenSize;
        var (min, max) = (area.Min / screen, area.Max / screen);
        if (IgnoreSafeAreaBottom) (min.X, max.X) = (0, 1);
        if (IgnoreSafeAreaTop) (min.Y, max.Y) = (0, 1);

        (Object.AnchorMin, Object.AnchorMax) = (min, max);
    }

    protected override void OnCreated() => ApplySafeArea(DeviceSensors.Current.SafeArea);
}
