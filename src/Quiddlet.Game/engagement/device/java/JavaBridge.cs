using Zandrel.Core.Providers;

namespace Zandrel.Platform.Java;

/// <summary>An Android host installs its bridge before the game starts; without one, the desktop side of each service is used.</summary>
public static class JavaBridge
{
    public static IJavaBridge? Current => Provider.Get<IJavaBridge>();

    public static void Install(IJavaBridge bridge) => Provider.Set(bridge);
}
