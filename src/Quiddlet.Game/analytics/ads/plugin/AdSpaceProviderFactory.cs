using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Android;
using Zandrel.Brimlo.Scripts.Infrastructure.Engine;
using Zandrel.Brimlo.Scripts.Infrastructure.iOS;
using Zandrel.Core.Providers;
using Zandrel.Platform.Java;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

public enum PlatformType { ANDROID, IOS, EDITOR }

/// <summary>A phone's host installs its bridge in the locator before the game starts; without one, the spaces are simulated.</summary>
public static class AdSpaceProviderFactory
{
    private static IIosAdsLibrary? IosLibrary => Provider.Get<IIosAdsLibrary>();

    public static AdSpaceProvider Build() =>
        JavaBridge.Current is { } java ? new AndroidAdSpaceProvider(java)
        : IosLibrary is { } library ? new iOSAdSpaceProvider(library)
        : new EngineAdSpaceProvider();

    public static PlatformType GetCurrentPlatform() =>
        JavaBridge.Current is not null ? PlatformType.ANDROID
        : IosLibrary is not null ? PlatformType.IOS
        : PlatformType.EDITOR;
}
