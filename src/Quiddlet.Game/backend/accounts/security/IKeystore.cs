namespace Zandrel.Platform.Security;

/// <summary>What the game needs of a platform's keystore or keychain.</summary>
public interface IKeystore
{
    string? Read(string key);

    void Write(string key, string value);

    void Erase(string key);
}

/// <summary>The engine's protected storage, which stands in for both on the desktop.</summary>
public sealed class DeviceKeystore : IKeystore
{
    public string? Read(string key) => App.ProtectedStorage.Get(key);

    public void Write(string key, string value) => App.ProtectedStorage.Set(key, value);

    public void Erase(string key) => App.ProtectedStorage.Delete(key);
}
