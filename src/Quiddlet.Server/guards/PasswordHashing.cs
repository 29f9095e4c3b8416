using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Accounts;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>
/// Hashes passwords a few at a time. Each hash keeps a core busy for a while on purpose, so a flood of sign-ins would otherwise
/// take every core from everyone else's requests. The rest wait without a thread, briefly, and are then told to come back.
/// <see cref="HashingSlots"/> decides who hashes next: networks take turns, and accounts within them, and a sign-in from a
/// device or an address that its owner signed in from lately also has slots of its own, so that neither a flood of sign-ups
/// from new addresses nor anyone's own accounts turn the owner away.
/// </summary>
internal sealed class PasswordHashing(ServerSettings settings, TimeProvider clock, BackendServerOptions options)
{
    private const int RetryAfterSeconds = 5;

    private readonly HashingSlots _slots = new(settings.PasswordHashesAtOnce, settings.PasswordHashesForKnownAddresses, clock);

    // Made at the first password: most players never type one, and the hasher's library would be loaded for nothing.
    private PasswordHasher<Identity>? _hasher;

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    /// <param name="claimant">Who waits, and what they are known by.</param>
    /// <param name="abandoned">Set when nobody waits for the answer any more: the wait for a slot ends, and no hash is made.</param>
    public Task<string> HashAsync(Identity identity, string password, Claimant claimant, CancellationToken abandoned) =>
        RunAsync(() => Hasher().HashPassword(identity, password), claimant, abandoned);

    /// <exception cref="ApiException">503: the server is hashing as many as it will.</exception>
    public Task<bool> MatchesAsync(Identity identity, string hash, string password, Claimant claimant, CancellationToken abandoned) =>
        RunAsync(() => Hasher().VerifyHashedPassword(identity, hash, password) != PasswordVerificationResult.Failed, claimant, abandoned);

    // Two made at once do no harm: the hasher keeps no state between hashes.
    private PasswordHasher<Identity> Hasher() => LazyInitializer.EnsureInitialized(
        ref _hasher, () => new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations })));

    private async Task<T> RunAsync<T>(Func<T> hash, Claimant claimant, CancellationToken abandoned)
    {
        if (await _slots.WaitAsync(claimant, settings.PasswordHashWaitMilliseconds, abandoned) is not { } slot)
        {
            abandoned.ThrowIfCancellationRequested();
            throw Busy();
        }

        try
        {
            var result = hash();
            if (options.HashTime > TimeSpan.Zero)
                await Task.Delay(options.HashTime, clock, CancellationToken.None);
            return result;
        }
        finally
        {
            _slots.Release(slot);
        }
    }

    private static ApiException Busy() => new(StatusCodes.Status503ServiceUnavailable, "The server is busy. Try again in a moment.")
    {
        RetryAfterSeconds = RetryAfterSeconds,
    };
}
