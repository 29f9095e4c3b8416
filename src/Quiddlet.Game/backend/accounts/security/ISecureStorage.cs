/*
 * Puts one contract for string values over two kinds of store. The Android and iOS classes forward
 * their calls unchanged to the IKeystore they are given, while DefaultStorage works on App.Prefs.
 */
namespace Zandrel.Platform.Security;

public interface ISecureStorage
{
    /// <summary>
    /// Nothing stored may show as null or as the empty text, depending on the implementation, so
    /// callers must treat both as absent. SecureStorage.Get does this.
    /// </summary>
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);
}

/// <summary>Secure preferences behind the device's keystore.</summary>
public sealed class AndroidSecureStorage(IKeystore preferences) : ISecureStorage
{
    public string? Get(string key) => preferences.Read(key);

    public void Set(string key, string value) => preferences.Write(key, value);

    public void Delete(string key) => preferences.Erase(key);
}

public sealed class IOSSecureStorage(IKeystore keychain) : ISecureStorage
{
    public string? Get(string key) => keychain.Read(key);

    public void Set(string key, string value) => keychain.Write(key, value);

    public void Delete(string key) => keychain.Erase(key);
}

/// <summary>The ordinary key-value store, for a device without protected storage.</summary>
public sealed class DefaultStorage : ISecureStorage
{
    public string Get(string key) => App.Prefs.GetString(key, "");

    public void Set(string key, string value) => App.Prefs.SetString(key, value);

    public void Delete(string key) => App.Prefs.DeleteKey(key);
}
