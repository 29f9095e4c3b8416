using Zandrel.Core.Providers;

namespace Zandrel.Platform.Sensors;

/// <summary>What a phone knows of its screen and its motion.</summary>
public interface IDeviceSensors
{
    Vector2 ScreenSize { get; }

    /// <summary>What notches and rounded corners leave free, in the units of <see cref="ScreenSize"/>, from the bottom left.</summary>
    Rect SafeArea { get; }

    /// <summary>In g.</summary>
    Vector3 Acceleration { get; }
}

public static class DeviceSensors
{
    /// <summary>A host that has sensors puts them in the locator before the game starts.</summary>
    public static IDeviceSensors Current => Provider.GetOrInstanciate<IDeviceSensors>(() => new DesktopSensors());
}
