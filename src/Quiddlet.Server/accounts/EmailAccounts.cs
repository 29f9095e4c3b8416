using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>Registration, sign-in and recovery by e-mail and password. Hashing is slow, so it stays outside transactions.</summary>
internal sealed class EmailAccounts(
    Database database, Players players, Tokens tokens, Throttle throttle, Mailer mailer, TimeProvider clock, ServerSettings settings)
{
    private const int MinPasswordLength = 7;
    private const int MaxPasswordLength = 1024;
    private const int MaxEmailLength = 254;
    private const string ThisIdentity = "provider = @Provider AND provider_user_id = @ProviderUserId";

    // Read from a mail and typed by hand: nothing that looks like another character.
    private const string RecoveryAlphabet = "abcdefghjkmnpqrstuvwxyz23456789";

    private readonly PasswordHasher<Identity> _hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = settings.PasswordIterations }));

    /// <summary>Signs in, or registers an address that is new.</summary>
    public (string UserId, bool IsNew) SignIn(Identity identity, string password, string clientAddress)
    {
        var email = Input.Text(identity.ProviderUserId, "providerUserId", MaxEmailLength);
        if (!MailAddress.TryCreate(email, out var address) || address.Address != email || email.Any(char.IsControl))
            throw ApiException.BadRequest("That is not an e-mail address.");
        if (password.Length < MinPasswordLength)
            throw WrongPassword();
        CheckLength(password);

        // Counted before the check and forgiven after it, or guesses made in parallel would all get through. Guesses from
        // elsewhere can't lock the owner out: from their own address they meet only the far looser bound for all addresses.
        var (attempts, fromAnywhere) = ($"password {email} from {clientAddress}", $"password {email}");
        throttle.Count(attempts, settings.WrongPasswordsPerFiveMinutes, TimeSpan.FromMinutes(5));
        throttle.Count(fromAnywhere, settings.WrongPasswordsFromAnywherePerFiveMinutes, TimeSpan.FromMinutes(5));

        var newUserId = Find(identity) is null ? TryRegister(identity, address.User, password) : null;
        var userId = newUserId ?? Verify(identity, password);
        throttle.Forget(attempts);
        throttle.Forgive(fromAnywhere);
        return (userId, newUserId is not null);
    }

    /// <summary>Whoever else knew the old password is signed out everywhere; the device that changed it stays signed in.</summary>
    public void ChangePassword(Caller caller, string email, string password)
    {
        throttle.Count($"password change by {caller.UserId}", settings.PasswordChangesPerHour, TimeSpan.FromHours(1));
        var identity = Identity.ForEmail(email);
        if (Find(identity)?.UserId != caller.UserId)
            throw ApiException.Forbidden("That is not your e-mail address.");

        CheckLength(password);
        var hash = _hasher.HashPassword(identity, password);
        database.Write(db => SetPassword(db, identity, caller.UserId, hash, caller.SessionId));
    }

    /// <summary>
    /// Does the same work and gives the same answer whether or not the address is registered. Each mail holds a password of
    /// its own, so a request made by someone else never spoils the one that the owner is about to use.
    /// </summary>
    public void Recover(string email, string clientAddress)
    {
        if (email.Length > MaxEmailLength)
            throw ApiException.BadRequest("That is not an e-mail address.");

        var identity = Identity.ForEmail(email);
        var hour = TimeSpan.FromHours(1);
        throttle.Count($"recovery from {clientAddress}", settings.RecoveriesPerAddressPerHour, hour);
        throttle.Count($"recovery for {identity.ProviderUserId} from {clientAddress}", settings.RecoveriesPerEmailPerHour, hour);
        throttle.Count($"recovery for {identity.ProviderUserId}", settings.RecoveriesFromAnywherePerHour, hour);

        var password = RandomNumberGenerator.GetString(RecoveryAlphabet, 14);
        var registered = database.Write(db =>
        {
            if (Players.OwnerOf(db, identity) is not { } userId)
                return false;

            tokens.AddRecovery(db, userId, password);
            return true;
        });

        if (registered)
            mailer.Post(identity.ProviderUserId, "Your new Quiddlet password", RecoveryMail(password));
    }

    private static ApiException WrongPassword() => ApiException.Unauthorized("Invalid credentials.");

    private static void CheckLength(string password)
    {
        if (password.Length is < MinPasswordLength or > MaxPasswordLength)
            throw ApiException.BadRequest($"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");
    }

    private string RecoveryMail(string password) => $"""
        Your new password: {password}

        Log in with it within {settings.RecoveryPasswordMinutes} minutes and it replaces the old one.
        If you didn't ask for this, do nothing: your password still works.
        """;

    /// <returns>Null when another request registered the address first.</returns>
    private string? TryRegister(Identity identity, string name, string password)
    {
        var hash = _hasher.HashPassword(identity, password);
        return database.Write(db =>
        {
            if (Players.OwnerOf(db, identity) is not null)
                return null;

            var userId = players.Create(db, name.Trim('"'));
            Players.Link(db, userId, identity, hash);
            return userId;
        });
    }

    private string Verify(Identity identity, string password)
    {
        var stored = Find(identity) ?? throw WrongPassword();
        if (Matches(stored.PasswordHash))
            return stored.UserId;

        if (!database.Read(db => Tokens.IsRecovery(db, stored.UserId, password, clock.NowMs())))
            throw WrongPassword();

        // Spent, set and signed out together, so that a crash can't spend the mail and keep the old password and sessions.
        // Someone else may have had the address before its owner: whatever they signed in with ends here, and so do the
        // identities that they may have linked to come back by.
        var hash = _hasher.HashPassword(identity, password);
        database.Write(db =>
        {
            if (!Tokens.UseRecovery(db, stored.UserId, password, clock.NowMs()))
                throw WrongPassword();
            SetPassword(db, identity, stored.UserId, hash, keptSessionId: null);
            Players.UnlinkAllBut(db, stored.UserId, identity);
        });
        return stored.UserId;

        bool Matches(string hash) => _hasher.VerifyHashedPassword(identity, hash, password) != PasswordVerificationResult.Failed;
    }

    private StoredPassword? Find(Identity identity) => database.Read(db => db.QuerySingleOrDefault<StoredPassword>(
        $"SELECT user_id, password_hash FROM identities WHERE {ThisIdentity}", identity));

    /// <summary>Also ends every session of the player's but the one kept.</summary>
    private static void SetPassword(Connection db, Identity identity, string userId, string hash, string? keptSessionId)
    {
        db.Execute(
            $"UPDATE identities SET password_hash = @hash WHERE {ThisIdentity}",
            new { identity.Provider, identity.ProviderUserId, hash });
        Tokens.EndSessions(db, userId, keptSessionId);
    }

    private sealed record StoredPassword(string UserId, string PasswordHash);
}
