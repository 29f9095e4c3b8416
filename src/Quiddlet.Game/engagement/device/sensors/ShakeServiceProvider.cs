/*
 * Hands out the shake service; if the locator has none, adds one to the scene as a component,
 * which its start and update hooks rely on.
 */
using Zandrel.Core.Providers;
using Zandrel.ShakeDetection.Domain;
using Zandrel.ShakeDetection.Infrastructure;

namespace Zandrel.ShakeDetection;

public static class ShakeServiceProvider
{
    public static IShakeService ShakeDetectionService() =>
        Provider.GetOrInstanciate(() => Scenes.Add(new SceneObject("ShakeDetectionService").With(new EngineShakeService())));
}
