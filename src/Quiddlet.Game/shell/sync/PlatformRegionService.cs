using Zandrel.Platform.DeviceInfo.Core;

namespace Zandrel.Core.MainApplication.Services;

/// <summary>The region that the backend picks riddles and opponents for.</summary>
public sealed class PlatformRegionService(IDeviceInformation deviceInformation)
{
    public string GetRegion() => deviceInformation.GetRegionModifier();
}
