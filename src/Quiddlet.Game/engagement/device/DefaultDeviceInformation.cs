/*
 * Answers from the .NET runtime and a reachability check, and with Unknown for the rest. Only
 * locale, language and region are virtual, so a subclass can refine those three.
 */
using System.Runtime.InteropServices;

namespace Zandrel.Platform.DeviceInfo.Core.Impl;

/// <summary>What can be said of any machine.</summary>
public class DefaultDeviceInformation : IDeviceInformation
{
    protected const string Unknown = "Unknown";

    public virtual string GetLocale() => Unknown;

    public virtual string GetLanguage() => Unknown;

    public virtual string GetRegionModifier() => Unknown;

    public string GetPlatform() => RuntimeInformation.RuntimeIdentifier;

    public string GetOsVersion() => RuntimeInformation.OSDescription;

    public string GetDeviceModel() => $"{RuntimeInformation.OSArchitecture} computer";

    /// <summary>
    /// Any reachable network counts as WiFi, a wired one included, and the check is made again at
    /// each call.
    /// </summary>
    public string GetConnectionType() => App.Web.IsReachable ? "WiFi" : "None";

    public string GetCarrier() => Unknown;
}
