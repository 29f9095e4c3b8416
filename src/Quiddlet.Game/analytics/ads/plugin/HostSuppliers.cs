using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

/// <summary>Reads its address once, because the native side asks for it off the main thread.</summary>
public abstract class SettingHostSupplier(string setting, string suffix = "") : AdHostSupplier
{
    private readonly string _host = QdxSettings.GetStringOrDefault(setting, "") + suffix;

    public string Execute() => _host;
}

public sealed class ProductionHostSupplier() : SettingHostSupplier("UrlPrefix");

public sealed class StagingHostSupplier() : SettingHostSupplier("AdsStagingUrl");

public sealed class ProxyHostSupplier(string name) : SettingHostSupplier("AdsProxyUrl", name);
