/*
 * Gives static access to device facts: each property gets an implementation from the factory and
 * forwards one call to it.
 */
using Zandrel.Platform.DeviceInfo.Core;
using Zandrel.Platform.DeviceInfo.Core.Factory;

namespace Zandrel.Platform.DeviceInfo;

public static class DeviceInformation
{
    public static string Locale => Instance.GetLocale();

    public static string Language => Instance.GetLanguage();

    public static string RegionModifier => Instance.GetRegionModifier();

    public static string Platform => Instance.GetPlatform();

    public static string OsVersion => Instance.GetOsVersion();

    public static string DeviceModel => Instance.GetDeviceModel();

    public static string ConnectionType => Instance.GetConnectionType();

    public static string Carrier => Instance.GetCarrier();

    /// <summary>
    /// Runs the factory at each read, so on Android every property read also creates a new Java
    /// object. Keep a value that is needed often.
    /// </summary>
    private static IDeviceInformation Instance => DeviceInformationFactory.CreateDeviceInformation();
}
