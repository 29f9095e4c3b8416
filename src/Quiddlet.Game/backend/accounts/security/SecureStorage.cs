/*
 * Wraps the ISecureStorage chosen by the factory, so that callers get a Maybe and needn't know
 * which store lies beneath.
 */
namespace Zandrel.Platform.Security;

/// <summary>Secrets kept in the device's protected storage.</summary>
public sealed class SecureStorage
{
    private readonly ISecureStorage _storage = SecureStorageFactory.Get();

    /// <summary>
    /// Null and the empty text both become None, so storing "" reads back as nothing stored.
    /// </summary>
    public Maybe<string> Get(string key) => _storage.Get(key).ToMaybe().Where(value => value.Length > 0);

    public void Set(string key, string value) => _storage.Set(key, value);

    public void Delete(string key) => _storage.Delete(key);
}

public static class SecureStorageFactory
{
    public static ISecureStorage Get() => new AndroidSecureStorage(new DeviceKeystore());
}
