/*
 * Answers each device question with a call over the Java bridge to one DeviceInfo object, and
 * keeps none of the answers on this side.
 */
using Zandrel.Platform.Java;

namespace Zandrel.Platform.DeviceInfo.Core.Impl;

public sealed class AndroidDeviceInformation(IJavaBridge java) : IDeviceInformation
{
    /// <summary>
    /// Made once per instance with the activity that is current at construction; later calls go on
    /// using it even if the activity changes.
    /// </summary>
    private readonly IJavaObject _deviceInfo = java.New("com.zandrel.platform.deviceinfo.DeviceInfo", java.CurrentActivity);

    public string GetLocale() => _deviceInfo.Call<string>("getLocale");

    public string GetLanguage() => _deviceInfo.Call<string>("getLanguage");

    public string GetRegionModifier() => _deviceInfo.Call<string>("getRegionModifier");

    public string GetPlatform() => _deviceInfo.Call<string>("getPlatform");

    public string GetOsVersion() => _deviceInfo.Call<string>("getOSVersion");

    public string GetDeviceModel() => _deviceInfo.Call<string>("getDeviceModel");

    public string GetConnectionType() => _deviceInfo.Call<string>("getConnectionType");

    public string GetCarrier() => _deviceInfo.Call<string>("getCarrier");
}
