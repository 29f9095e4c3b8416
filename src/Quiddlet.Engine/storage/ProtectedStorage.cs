using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Quiddlet.Engine;

/// <summary>Secrets such as tokens, encrypted on disk and written as soon as they change.</summary>
public sealed class ProtectedStorage(string folder)
{
    private const string Purpose = "Quiddlet.ProtectedStorage";

    private readonly KeyValueStore _ciphertexts = new(Path.Combine(folder, "protected.json"));
    private readonly Lazy<IDataProtector> _protector = new(() => OpenKeyRing(Path.Combine(folder, "keys")));

    /// <summary>The secret, or null when there is none or it can no longer be decrypted.</summary>
    public string? Get(string key)
    {
        if (!_ciphertexts.HasKey(key))
            return null;

        try
        {
            return ProtectorFor(key).Unprotect(_ciphertexts.GetString(key));
        }
        catch (CryptographicException error)
        {
            Log.Warning($"The protected value '{key}' cannot be read: {error.Message}");
            return null;
        }
    }

    public void Set(string key, string value)
    {
        _ciphertexts.SetString(key, ProtectorFor(key).Protect(value));
        _ciphertexts.Save();
    }

    public void Delete(string key)
    {
        _ciphertexts.DeleteKey(key);
        _ciphertexts.Save();
    }

    /// <summary>Loads the key ring, which takes several frames' time. Meant for a background thread during start-up.</summary>
    public void WarmUp() => _ = _protector.Value;

    /// <summary>Retries a write that failed earlier.</summary>
    internal void Save() => _ciphertexts.Save();

    // Tied to its key, one ciphertext cannot be passed off as another.
    private IDataProtector ProtectorFor(string key) => _protector.Value.CreateProtector(key);

    private static IDataProtector OpenKeyRing(string keyFolder)
    {
        try
        {
            return TriedProtector(keyFolder);
        }
        catch (CryptographicException error) when (error.InnerException is not (IOException or UnauthorizedAccessException))
        {
            // The old secrets are lost either way; left in place, a damaged key would also refuse every new one.
            foreach (var file in Directory.GetFiles(keyFolder, "*.xml"))
                Log.Warning($"The key ring is damaged, and {file} was set aside as {PrivateFiles.SetAside(file)}: {error.Message}");
            return TriedProtector(keyFolder);
        }
    }

    private static IDataProtector TriedProtector(string keyFolder)
    {
        var protector = CreateProtector(keyFolder);
        protector.Protect([]);
        return protector;
    }

    private static IDataProtector CreateProtector(string keyFolder) =>
        DataProtectionProvider.Create(PrivateFiles.CreateFolder(keyFolder), builder =>
        {
            builder.SetApplicationName(Purpose);
            if (OperatingSystem.IsWindows())
                builder.ProtectKeysWithDpapi();
        }).CreateProtector(Purpose);
}
