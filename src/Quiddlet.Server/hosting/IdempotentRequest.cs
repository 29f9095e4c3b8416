namespace Quiddlet.Server.Hosting;

/// <summary>A change that came with an Idempotency-Key: whose it is, the key, and the hash of its method, path and body.</summary>
internal sealed record IdempotentRequest(string UserId, string Key, byte[] Hash);
