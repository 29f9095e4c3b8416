using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Accounts;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>
/// Hashes passwords a few at a time. Each hash keeps a core busy for a while on purpose, so a flood of sign-ins would otherwise
/// take every core from everyone else's requests. The rest wait without a thread, briefly, and are then told to come back.
/// A sign-in from a device or an address that its owner signed in from lately takes a free slot if there is one, and otherwise
/// waits for slots of its own, shared fairly among those who wait for them, so that neither a flood of sign-ups from new
/// addresses nor anyone's own accounts turn the owner away.
/// </summary>
internal sealed class PasswordHashing(ServerSettings settings) : IDisposable
{
    private const int RetryAfterSeconds = 5;

    private readonly SemaphoreSlim _slots = new(settings.PasswordHashesAtOnce);
    private readonly KeptSlots? _keptSlots =
        settings.PasswordHashesForKnownAddresses > 0 ? new(settings.PasswordHashesForKnownAddresses) : null;

    // Made at the first password: most players never type one, and the hasher's library would be loaded for nothing.
    private PasswordHasher<Identity>? _hasher;

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    /// <param name="owner">Who waits, if the request comes from where the identity's owner signed in lately.</param>
    public Task<string> HashAsync(Identity identity, string password, Claimant? owner = null) =>
        RunAsync(() => Hasher().HashPassword(identity, password), owner);

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    public Task<bool> MatchesAsync(Identity identity, string hash, string password, Claimant? owner) =>
        RunAsync(() => Hasher().VerifyHashedPassword(identity, hash, password) != PasswordVerificationResult.Failed, owner);

    public void Dispose() => _slots.Dispose();

    // Two made at once do no harm: the hasher keeps no state between hashes.
    private PasswordHasher<Identity> Hasher() => LazyInitializer.EnsureInitialized(
        ref _hasher, () => new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations })));

    private async Task<T> RunAsync<T>(Func<T> hash, Claimant? owner)
    {
        var kept = await SlotAsync(owner) ?? throw Busy();
        try
        {
            return hash();
        }
        finally
        {
            if (kept)
                _keptSlots!.Release();
            else
                _slots.Release();
        }
    }

    private static ApiException Busy() => new(StatusCodes.Status503ServiceUnavailable, "The server is busy. Try again in a moment.")
    {
        RetryAfterSeconds = RetryAfterSeconds,
    };

    /// <returns>Whether the slot is a kept one, or null when none came free in time.</returns>
    private async Task<bool?> SlotAsync(Claimant? owner)
    {
        var wait = settings.PasswordHashWaitMilliseconds;
        if (owner is not null && _keptSlots is { } kept)
            return _slots.Wait(0) ? false : await kept.WaitAsync(owner, wait) ? true : null;
        return await _slots.WaitAsync(wait) ? false : null;
    }
}
