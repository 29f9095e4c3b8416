/*
 * Picks the Android implementation when a Java bridge is installed and the desktop one otherwise,
 * deciding again at each call.
 */
using Zandrel.Platform.DeviceInfo.Core.Impl;
using Zandrel.Platform.Java;

namespace Zandrel.Platform.DeviceInfo.Core.Factory;

public static class DeviceInformationFactory
{
    public static IDeviceInformation CreateDeviceInformation() =>
        JavaBridge.Current is { } java ? new AndroidDeviceInformation(java) : new DesktopDeviceInformation();
}
