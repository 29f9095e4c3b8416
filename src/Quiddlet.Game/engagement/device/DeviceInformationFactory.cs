using Zandrel.Platform.DeviceInfo.Core.Impl;

namespace Zandrel.Platform.DeviceInfo.Core.Factory;

public static class DeviceInformationFactory
{
    public static IDeviceInformation CreateDeviceInformation() =>
        JavaBridge.Current is { } java ? new AndroidDeviceInformation(java) : new DesktopDeviceInformation();
}
