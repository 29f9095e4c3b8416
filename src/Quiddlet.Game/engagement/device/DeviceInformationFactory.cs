using Zandrel.Platform.DeviceInfo.Core.Impl;

namespace Zandrel.Platform.DeviceInfo.Core.Factory;

public static class DeviceInformationFactory
{
    // Seam(analytics): AndroidDeviceInformation
    public static IDeviceInformation CreateDeviceInformation() => new DesktopDeviceInformation();
}
