using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zandrel.Core.Settings;
using Zandrel.Encryptions.Domain;
using Zandrel.Encryptions.Domain.Errors;
using Zandrel.Web.Utilities;

namespace Zandrel.Encryptions.Infrastructure;

/// <summary>One JSON record in the key-value store, flushed at every change because losing it would lose the login.</summary>
internal class StoredRecord<T>(string key) where T : class
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PlainJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <exception cref="UnreadableRecordException">Something is stored, but it isn't a <typeparamref name="T"/>.</exception>
    public Maybe<T> Read()
    {
        if (App.Prefs.GetString(key, "") is not { Length: > 0 } stored) return Maybe<T>.None;

        try
        {
            return Maybe.Some(JsonSerializer.Deserialize<T>(Decode(stored), Json) ?? throw new JsonException("The record is null."));
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException or JsonException)
        {
            throw new UnreadableRecordException(key, exception);
        }
    }

    public void Write(T record)
    {
        App.Prefs.SetString(key, Encode(JsonSerializer.Serialize(record, Json)));
        App.Prefs.Save();
    }

    public void Delete()
    {
        App.Prefs.DeleteKey(key);
        App.Prefs.Save();
    }

    protected virtual string Encode(string json) => json;

    protected virtual string Decode(string stored) => stored;
}

/// <summary>The pass phrase is read from the settings asset alone: the first read comes before the local properties load.</summary>
internal sealed class EncryptedRecord<T>(string key, ICipherEncrypteable cipher, string passPhraseSetting) : StoredRecord<T>(key)
    where T : class
{
    protected override string Encode(string json) => cipher.Encrypt(json, EngineApplicationSettings.GetString(passPhraseSetting));

    protected override string Decode(string stored) => cipher.Decrypt(stored, EngineApplicationSettings.GetString(passPhraseSetting));
}
