namespace Zandrel.Core.Deeplinks;

/// <summary>Where a platform delivers the links that arrive while the game runs.</summary>
public interface IDeeplinkListener
{
    void Initialize(IDeeplinkService deeplinkService);

    void OnDeeplinkReceived(string? deeplinkUri);
}

public sealed class DeeplinkAndroidListener : DeeplinkListener;

public sealed class DeeplinkIOSListener : DeeplinkListener;

public sealed class DeeplinkDummyListener : DeeplinkListener;
