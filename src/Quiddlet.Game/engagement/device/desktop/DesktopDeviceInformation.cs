/*
 * Derives language and region from the one locale string, so the three agree.
 */
namespace Zandrel.Platform.DeviceInfo.Core.Impl;

/// <summary>Adds the system's language and region.</summary>
public sealed class DesktopDeviceInformation : DefaultDeviceInformation
{
    public override string GetLocale() => App.Device.Locale.Name is { Length: > 0 } name ? name.Replace('-', '_') : Unknown;

    public override string GetLanguage() => GetLocale().Split('_')[0];

    /// <summary>
    /// Needs a last part of two characters: zh_Hans_CN gives CN, while en and es_419 give Unknown.
    /// </summary>
    public override string GetRegionModifier() => GetLocale().Split('_') is [_, .., { Length: 2 } region] ? region : Unknown;
}
