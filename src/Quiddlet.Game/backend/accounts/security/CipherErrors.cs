namespace Zandrel.Encryptions.Domain.Errors;

public sealed class EncryptionException(string message) : Exception(message);

public sealed class DecryptionException(string message) : Exception(message);

/// <summary>A record on this device is damaged, or was written with another pass phrase.</summary>
public sealed class UnreadableRecordException(string key, Exception inner) : Exception($"The stored \"{key}\" can't be read.", inner);
