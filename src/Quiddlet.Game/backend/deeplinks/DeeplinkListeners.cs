namespace Zandrel.Core.Deeplinks;

/// <summary>Where a platform delivers the links that arrive while the game runs.</summary>
public interface IDeeplinkListener
{
    void Initialize(IDeeplinkService deeplinkService);

    void OnDeeplinkReceived(string? deeplinkUri);
}

public abstract class DeeplinkListener : Component, IDeeplinkListener
{
    private IDeeplinkService? _deeplinkService;

    public void Initialize(IDeeplinkService deeplinkService) => _deeplinkService = deeplinkService;

    public void OnDeeplinkReceived(string? deeplinkUri)
    {
        if (!string.IsNullOrEmpty(deeplinkUri)) _deeplinkService?.ExecuteActionFor(deeplinkUri, force: false);
    }
}

public sealed class DeeplinkAndroidListener : DeeplinkListener;

public sealed class DeeplinkIOSListener : DeeplinkListener;

public sealed class DeeplinkDummyListener : DeeplinkListener;

public static class DeeplinkListenerListenerFactory
{
    public static IDeeplinkListener Create(IDeeplinkService deeplinkService)
    {
        var listener = Scenes.Add(new SceneObject("DeeplinkListener").With(new DeeplinkAndroidListener()));
        listener.Initialize(deeplinkService);
        return listener;
    }
}
