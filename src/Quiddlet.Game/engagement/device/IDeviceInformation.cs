/*
 * Contract for device facts as plain strings; DefaultDeviceInformation answers Unknown, not null,
 * where it can't tell.
 */
namespace Zandrel.Platform.DeviceInfo.Core;

public interface IDeviceInformation
{
    string GetLocale();

    /// <summary>A lower-case two-letter code.</summary>
    string GetLanguage();

    string GetRegionModifier();

    string GetPlatform();

    string GetOsVersion();

    string GetDeviceModel();

    string GetConnectionType();

    string GetCarrier();
}
