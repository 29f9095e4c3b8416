using System.Net.Mail;
using System.Security.Cryptography;
using Quiddlet.Server.Guards;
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
    public async Task<(string UserId, bool IsNew)> SignInAsync(Identity identity, string password, Signer signer, CancellationToken abandoned)
    {
        var (email, address) = CheckEmail(identity.ProviderUserId);
        if (password.Length < MinPasswordLength)
            throw WrongPassword();
        CheckLength(password);

        // Held before the check and counted after it, or guesses made in parallel would all get through. Guesses from
        // elsewhere can't lock the owner out: from a device that they signed in from lately, only that device's count holds
        // them; from an address that they signed in from lately, only their own count there; from any other, the far looser
        // bound for all addresses.
        using var guess = signer switch
        {
            { Owner: { } owner, Device: { } device } => throttle.Hold(throttle.Own(Bound.WrongPasswords, owner, device.Name)),
            { Owner: { } owner, AtKnownAddress: true } => throttle.Hold(throttle.Own(Bound.WrongPasswords, owner, signer.Address)),
            _ => throttle.Hold(
                throttle.Anyone(Bound.WrongPasswords, email, signer.Address), throttle.Anyone(Bound.WrongPasswordsFromAnywhere, email)),
        };
        try
        {
            return await JudgeAsync(identity, address.User, password, signer, abandoned);
        }
        catch (ApiException refusal) when (refusal.Status == StatusCodes.Status401Unauthorized)
        {
            // Only a wrong password is a guess: a right one, and one that was refused before it could be judged, count for nothing.
            guess.Count();
            throw;
        }
    }

    /// <summary>Whoever else knew the old password is signed out everywhere; the device that changed it stays signed in.</summary>
    public async Task ChangePasswordAsync(Caller caller, string email, string password, string clientAddress, CancellationToken abandoned)
    {
        var identity = Identity.ForEmail(email);
        if (Find(identity)?.UserId != caller.UserId)
            throw ApiException.Forbidden("That is not your e-mail address.");

        CheckLength(password);

        // Each costs a hash, so only one that is hashed counts.
        using var change = throttle.Hold(throttle.Own(Bound.PasswordChanges, caller.UserId));
        var hash = await hashing.HashAsync(identity, password, Claimant.Stranger(clientAddress, caller.UserId), abandoned);
        change.Count();
        database.Write(db => SetPassword(db, identity, caller.UserId, hash, caller.SessionId));
    }

    /// <summary>
    /// Does the same work and gives the same answer whether or not the address is registered. Each mail holds a password of
    /// its own, so a request made by someone else never spoils the one that the owner is about to use.
    /// </summary>
    public void Recover(string email, string clientAddress)
    {
        var identity = Identity.ForEmail(email);
        CheckEmail(identity.ProviderUserId);
        var (owner, since) = knownAddresses.Find(identity, clientAddress);
        using var held = HoldRecovery(identity.ProviderUserId, clientAddress, owner, known: since is not null);

        var password = RandomNumberGenerator.GetString(RecoveryAlphabet, 14);
        var registered = database.Write(db =>
        {
            if (Players.OwnerOf(db, identity) is not { } userId)
                return false;

            tokens.AddRecovery(db, userId, password);
            return true;
        });

        held.Count();
        if (registered)
            mailer.Post(identity.ProviderUserId, "Your new Quiddlet password", RecoveryMail(password));
    }

    /// <summary>An account made by signing in, whichever the provider: an address, and its network, make only so many an hour.</summary>
    public static Throttle.Held HoldRegistration(Throttle throttle, string clientAddress) =>
        throttle.Hold(Made(throttle, Bound.Registrations, Bound.RegistrationsOfNetwork, clientAddress));

    /// <summary>
    /// The places that a player made from this address holds: the address's, and its network's (the /24 or /48 that it is in),
    /// so that a subscriber who sends each from another address of theirs makes only what a few households make.
    /// </summary>
    public static Throttle.Place[] Made(Throttle throttle, Bound ofAddress, Bound ofNetwork, string clientAddress) =>
        Sender.MakersOf(clientAddress).Network is { } network
            ? [throttle.Anyone(ofAddress, clientAddress), throttle.Anyone(ofNetwork, network)]
            : [throttle.Anyone(ofAddress, clientAddress)];

    /// <summary>The address as sign-in reads it, or 400.</summary>
    private static (string Email, MailAddress Address) CheckEmail(string? email)
    {
        var text = Input.Text(email, "providerUserId", MaxEmailLength);
        if (!MailAddress.TryCreate(text, out var address) || address.Address != text || text.Any(char.IsControl))
            throw ApiException.BadRequest("That is not an e-mail address.");
        return (text, address);
    }

    /// <summary>
    /// A stranger is held by the bounds of their address and then by the inbox's, whoever asks. The owner, from where they
    /// signed in lately, is held by their own counts alone: those of that address, and the inbox's as it is, with one mail
    /// beyond it that strangers can't spend. The inbox of an account is counted both ways, so that either sees the other's mails.
    /// </summary>
    private Throttle.Held HoldRecovery(string email, string clientAddress, string? owner, bool known)
    {
        var fromAnyone = throttle.Anyone(Bound.RecoveriesToInbox, email);
        if (owner is null || !known)
        {
            Throttle.Place[] places =
            [
                throttle.Anyone(Bound.RecoveriesFromAddress, clientAddress),
                throttle.Anyone(Bound.RecoveriesOfEmail, email, clientAddress),
                fromAnyone,
            ];
            return throttle.Hold(owner is null ? places : [.. places, throttle.Own(Bound.RecoveriesToInbox, owner).Unjudged()]);
        }

        Throttle.Place[] own = [throttle.Own(Bound.RecoveriesFromAddress, owner, clientAddress), throttle.Own(Bound.RecoveriesOfEmail, owner, clientAddress)];
        return throttle.TryHold([.. own, throttle.Own(Bound.RecoveriesToInbox, owner), fromAnyone.Unjudged()])
            ?? throttle.Hold([.. own, throttle.Own(Bound.RecoveriesFromKnownAddresses, owner)]);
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

    /// <summary>Registers the address if it is new, and otherwise checks the password.</summary>
    private async Task<(string UserId, bool IsNew)> JudgeAsync(Identity identity, string name, string password, Signer signer, CancellationToken abandoned)
    {
        if (Find(identity) is null)
        {
            // Each account made costs a hash and rows, so an address makes only so many, as it does guests.
            using var registration = HoldRegistration(throttle, signer.Address);
            if (await TryRegisterAsync(identity, name, password, signer.Address, abandoned) is { } userId)
            {
                registration.Count();
                return (userId, true);
            }
        }

        return (await VerifyAsync(identity, password, signer, abandoned), false);
    }

    /// <returns>Null when another request registered the address first.</returns>
    private async Task<string?> TryRegisterAsync(Identity identity, string name, string password, string clientAddress, CancellationToken abandoned)
    {
        // Checked before the hash too, so that an address past its day spends none.
        database.Read(db =>
        {
            players.CheckDay(db, clientAddress);
            return true;
        });
        var hash = await hashing.HashAsync(identity, password, Claimant.SignUp(clientAddress, identity), abandoned);
        return database.Write(db =>
        {
            if (Players.OwnerOf(db, identity) is not null)
                return null;

            players.CheckDay(db, clientAddress);
            var userId = players.Create(db, name.Trim('"'), clientAddress);
            Players.Link(db, userId, identity, hash);
            return userId;
        });
    }

    private async Task<string> VerifyAsync(Identity identity, string password, Signer signer, CancellationToken abandoned)
    {
        var stored = Find(identity) ?? throw WrongPassword();
        var owner = signer.ClaimantFor(stored.UserId);
        if (await hashing.MatchesAsync(identity, stored.PasswordHash, password, owner, abandoned))
            return stored.UserId;

        if (!database.Read(db => Tokens.IsRecovery(db, stored.UserId, password, clock.NowMs())))
            throw WrongPassword();

        // Spent, set and signed out together, so that a crash can't spend the mail and keep the old password and sessions.
        // Someone else may have had the address before its owner: whatever they signed in with ends here, and so do the
        // identities that they may have linked to come back by, and the addresses and devices that they signed in from.
        var hash = await hashing.HashAsync(identity, password, owner, abandoned);
        database.Write(db =>
        {
            if (!Tokens.UseRecovery(db, stored.UserId, password, clock.NowMs()))
                throw WrongPassword();
            SetPassword(db, identity, stored.UserId, hash, keptSessionId: null);
            Players.UnlinkAllBut(db, stored.UserId, identity);
            KnownAddresses.Forget(db, stored.UserId);
            KnownDevices.Forget(db, stored.UserId);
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
