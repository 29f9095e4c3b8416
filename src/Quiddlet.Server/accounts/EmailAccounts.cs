using System.Net.Mail;
using System.Security.Cryptography;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>Registration, sign-in and recovery by e-mail and password. Hashing is slow, so it stays outside transactions.</summary>
internal sealed class EmailAccounts(
    Database database,
    Players players,
    Tokens tokens,
    KnownAddresses knownAddresses,
    Throttle throttle,
    PasswordHashing hashing,
    Mailer mailer,
    TimeProvider clock,
    ServerSettings settings)
{
    private const int MinPasswordLength = 7;
    private const int MaxPasswordLength = 1024;
    private const int MaxEmailLength = 254;
    private const string ThisIdentity = "provider = @Provider AND provider_user_id = @ProviderUserId";

    // Read from a mail and typed by hand: nothing that looks like another character.
    private const string RecoveryAlphabet = "abcdefghjkmnpqrstuvwxyz23456789";

    /// <summary>Signs in, or registers an address that is new.</summary>
    public async Task<(string UserId, bool IsNew)> SignInAsync(Identity identity, string password, string clientAddress)
    {
        var email = Input.Text(identity.ProviderUserId, "providerUserId", MaxEmailLength);
        if (!MailAddress.TryCreate(email, out var address) || address.Address != email || email.Any(char.IsControl))
            throw ApiException.BadRequest("That is not an e-mail address.");
        if (password.Length < MinPasswordLength)
            throw WrongPassword();
        CheckLength(password);

        // Counted before the check and forgiven after it, or guesses made in parallel would all get through. Guesses from
        // elsewhere can't lock the owner out: from an address that they signed in from lately, only that address's own bound
        // holds them, and from any other, the far looser bound for all addresses.
        var fiveMinutes = TimeSpan.FromMinutes(5);
        var known = knownAddresses.Has(identity, clientAddress);
        var guess = throttle.Count($"password {email} from {clientAddress}", settings.WrongPasswordsPerFiveMinutes, fiveMinutes);
        Throttle.Counted? guessFromAnywhere = null;
        var wrong = false;
        try
        {
            if (!known)
                guessFromAnywhere = throttle.Count($"password {email}", settings.WrongPasswordsFromAnywherePerFiveMinutes, fiveMinutes);
            return await JudgeAsync(identity, address.User, password, clientAddress);
        }
        catch (ApiException refusal) when (refusal.Status == StatusCodes.Status401Unauthorized)
        {
            wrong = true;
            throw;
        }
        finally
        {
            // Only a wrong password is a guess: a right one, and one that was refused before it could be judged, are forgiven.
            if (!wrong)
            {
                Throttle.Forgive(guess);
                Throttle.Forgive(guessFromAnywhere);
            }
        }
    }

    /// <summary>Whoever else knew the old password is signed out everywhere; the device that changed it stays signed in.</summary>
    public async Task ChangePasswordAsync(Caller caller, string email, string password)
    {
        var change = throttle.Count($"password change by {caller.UserId}", settings.PasswordChangesPerHour, TimeSpan.FromHours(1));
        var identity = Identity.ForEmail(email);
        if (Find(identity)?.UserId != caller.UserId)
            throw ApiException.Forbidden("That is not your e-mail address.");

        CheckLength(password);
        string hash;
        try
        {
            hash = await hashing.HashAsync(identity, password);
        }
        catch (ApiException)
        {
            // Turned away before anything was done.
            Throttle.Forgive(change);
            throw;
        }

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

        // An inbox gets only so many mails an hour from everyone together. Its owner, from where they signed in lately, still
        // gets one beyond them, which strangers can't spend.
        if (throttle.TryCount($"recovery for {identity.ProviderUserId}", settings.RecoveriesFromAnywherePerHour, hour) is null
            && !(knownAddresses.Has(identity, clientAddress) && throttle.TryCount(
                $"recovery for {identity.ProviderUserId} from a known address", settings.RecoveriesFromKnownAddressesPerHour, hour) is not null))
        {
            throw Throttle.TooMany();
        }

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

    /// <summary>An account made by signing in, whichever the provider: an address makes only so many an hour.</summary>
    public static Throttle.Counted CountRegistration(Throttle throttle, ServerSettings settings, string clientAddress) =>
        throttle.Count($"registration from {clientAddress}", settings.RegistrationsPerAddressPerHour, TimeSpan.FromHours(1));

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

    /// <summary>Registers the address if it is new, and otherwise checks the password.</summary>
    private async Task<(string UserId, bool IsNew)> JudgeAsync(Identity identity, string name, string password, string clientAddress)
    {
        if (Find(identity) is null)
        {
            // Each account made costs a hash and rows, so an address makes only so many, as it does guests.
            var registration = CountRegistration(throttle, settings, clientAddress);
            string? userId = null;
            try
            {
                userId = await TryRegisterAsync(identity, name, password);
            }
            finally
            {
                if (userId is null)
                    Throttle.Forgive(registration);
            }

            if (userId is not null)
                return (userId, true);
        }

        return (await VerifyAsync(identity, password), false);
    }

    /// <returns>Null when another request registered the address first.</returns>
    private async Task<string?> TryRegisterAsync(Identity identity, string name, string password)
    {
        var hash = await hashing.HashAsync(identity, password);
        return database.Write(db =>
        {
            if (Players.OwnerOf(db, identity) is not null)
                return null;

            var userId = players.Create(db, name.Trim('"'));
            Players.Link(db, userId, identity, hash);
            return userId;
        });
    }

    private async Task<string> VerifyAsync(Identity identity, string password)
    {
        var stored = Find(identity) ?? throw WrongPassword();
        if (await hashing.MatchesAsync(identity, stored.PasswordHash, password))
            return stored.UserId;

        if (!database.Read(db => Tokens.IsRecovery(db, stored.UserId, password, clock.NowMs())))
            throw WrongPassword();

        // Spent, set and signed out together, so that a crash can't spend the mail and keep the old password and sessions.
        // Someone else may have had the address before its owner: whatever they signed in with ends here, and so do the
        // identities that they may have linked to come back by.
        var hash = await hashing.HashAsync(identity, password);
        database.Write(db =>
        {
            if (!Tokens.UseRecovery(db, stored.UserId, password, clock.NowMs()))
                throw WrongPassword();
            SetPassword(db, identity, stored.UserId, hash, keptSessionId: null);
            Players.UnlinkAllBut(db, stored.UserId, identity);
        });
        return stored.UserId;
    }

    private StoredPassword? Find(Identity identity) => database.Read(db => db.QuerySingleOrDefault<StoredPassword>(
        $"SELECT user_id, password_hash FROM identities WHERE {ThisIdentity}", identity));

    /// <summary>Also ends every session of the player's but the one kept.</summary>
    private void SetPassword(Connection db, Identity identity, string userId, string hash, string? keptSessionId)
    {
        db.Execute(
            $"UPDATE identities SET password_hash = @hash WHERE {ThisIdentity}",
            new { identity.Provider, identity.ProviderUserId, hash });
        tokens.EndSessions(db, userId, keptSessionId);
    }

    private sealed record StoredPassword(string UserId, string PasswordHash);
}
