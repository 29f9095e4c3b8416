/*
 * Puts an Android listener in the scene and gives it the service before returning it, ready for
 * links.
 */
namespace Zandrel.Core.Deeplinks;

public static class DeeplinkListenerListenerFactory
{
    public static IDeeplinkListener Create(IDeeplinkService deeplinkService)
    {
        var listener = Scenes.Add(new SceneObject("DeeplinkListener").With(new DeeplinkAndroidListener()));
        listener.Initialize(deeplinkService);
        return listener;
    }
}
