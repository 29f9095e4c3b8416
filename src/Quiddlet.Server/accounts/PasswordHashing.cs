using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// Hashes passwords a few at a time. Each hash keeps a core busy for a while on purpose, so a flood of sign-ins would otherwise
/// take every core from everyone else's requests. The rest wait without a thread, briefly, and are then told to come back.
/// </summary>
internal sealed class PasswordHashing(ServerSettings settings) : IDisposable
{
    private const int RetryAfterSeconds = 5;

    private readonly SemaphoreSlim _slots = new(settings.PasswordHashesAtOnce);

    // Made at the first password: most players never type one, and the hasher's library would be loaded for nothing.
    private PasswordHasher<Identity>? _hasher;

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    public Task<string> HashAsync(Identity identity, string password) => RunAsync(() => Hasher().HashPassword(identity, password));

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    public Task<bool> MatchesAsync(Identity identity, string hash, string password) =>
        RunAsync(() => Hasher().VerifyHashedPassword(identity, hash, password) != PasswordVerificationResult.Failed);

    public void Dispose() => _slots.Dispose();

    // Two made at once do no harm: the hasher keeps no state between hashes.
    private PasswordHasher<Identity> Hasher() => LazyInitializer.EnsureInitialized(
        ref _hasher, () => new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations })));

    private async Task<T> RunAsync<T>(Func<T> hash)
    {
        if (!await _slots.WaitAsync(settings.PasswordHashWaitMilliseconds))
        {
            throw new ApiException(StatusCodes.Status503ServiceUnavailable, "The server is busy. Try again in a moment.")
            {
                RetryAfterSeconds = RetryAfterSeconds,
            };
        }

        try
        {
            return hash();
        }
        finally
        {
            _slots.Release();
        }
    }
}
