using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// Hashes passwords a few at a time. Each hash keeps a core busy for a while on purpose, so a flood of sign-ins would otherwise
/// take every core from everyone else's requests. The rest wait without a thread, briefly, and are then told to come back.
/// A sign-in from an address that its owner signed in from lately takes a free slot if there is one, and otherwise waits in a
/// queue of its own, with slots of its own, so that a flood of sign-ups from new addresses never turns the owner away.
/// </summary>
internal sealed class PasswordHashing(ServerSettings settings) : IDisposable
{
    private const int RetryAfterSeconds = 5;

    private readonly SemaphoreSlim _slots = new(settings.PasswordHashesAtOnce);
    private readonly SemaphoreSlim? _knownSlots =
        settings.PasswordHashesForKnownAddresses > 0 ? new(settings.PasswordHashesForKnownAddresses) : null;

    // Made at the first password: most players never type one, and the hasher's library would be loaded for nothing.
    private PasswordHasher<Identity>? _hasher;

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    /// <param name="known">The request comes from an address that the identity's owner signed in from lately.</param>
    public Task<string> HashAsync(Identity identity, string password, bool known = false) =>
        RunAsync(() => Hasher().HashPassword(identity, password), known);

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    public Task<bool> MatchesAsync(Identity identity, string hash, string password, bool known) =>
        RunAsync(() => Hasher().VerifyHashedPassword(identity, hash, password) != PasswordVerificationResult.Failed, known);

    public void Dispose()
    {
        _slots.Dispose();
        _knownSlots?.Dispose();
    }

    // Two made at once do no harm: the hasher keeps no state between hashes.
    private PasswordHasher<Identity> Hasher() => LazyInitializer.EnsureInitialized(
        ref _hasher, () => new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations })));

    private async Task<T> RunAsync<T>(Func<T> hash, bool known)
    {
        var slots = await SlotAsync(known) ?? throw Busy();
        try
        {
            return hash();
        }
        finally
        {
            slots.Release();
        }
    }

    private static ApiException Busy() => new(StatusCodes.Status503ServiceUnavailable, "The server is busy. Try again in a moment.")
    {
        RetryAfterSeconds = RetryAfterSeconds,
    };

    /// <returns>The slots that one was taken from, or null when none came free in time.</returns>
    private async Task<SemaphoreSlim?> SlotAsync(bool known)
    {
        var wait = settings.PasswordHashWaitMilliseconds;
        if (known && _knownSlots is { } own)
            return _slots.Wait(0) ? _slots : await own.WaitAsync(wait) ? own : null;
        return await _slots.WaitAsync(wait) ? _slots : null;
    }
}
