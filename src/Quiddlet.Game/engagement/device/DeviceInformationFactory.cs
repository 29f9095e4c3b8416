namespace Zandrel.Platform.DeviceInfo.Core.Factory;

public static class DeviceInformationFactory
{
    // Seam(analytics): AndroidDeviceInformation
    public static IDeviceInformation CreateDeviceInformation() => new DesktopDeviceInformation();
}
