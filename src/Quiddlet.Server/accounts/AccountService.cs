using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>Guest accounts, login, token refresh, and linking further identities to a player.</summary>
internal sealed class AccountService(
    Database database,
    Players players,
    Tokens tokens,
    EmailAccounts emails,
    KnownAddresses knownAddresses,
    KnownDevices knownDevices,
    Throttle throttle,
    ServerSettings settings)
{
    public GuestReply CreateGuest(string clientAddress)
    {
        using var guest = throttle.Hold(EmailAccounts.Made(throttle, Bound.Guests, Bound.GuestsOfNetwork, clientAddress));
        var reply = database.Write(db =>
        {
            players.CheckDay(db, clientAddress);
            var id = players.Create(db, "Guest", clientAddress);
            var (accessToken, refreshToken) = tokens.OpenSession(db, id);
            return new GuestReply(id, accessToken, refreshToken, Players.Describe(db, id).Created);
        });
        guest.Count();
        return reply;
    }

    public RefreshReply Refresh(Caller caller) =>
        new(database.Write(db => tokens.Refresh(db, caller)), caller.Token);

    /// <param name="deviceToken">What an earlier sign-in of this account handed the device, if anything.</param>
    /// <param name="abandoned">Set when the client no longer waits for the reply.</param>
    /// <returns>The reply, and the token that the device is to send with the account's next sign-in.</returns>
    public async Task<(LoginReply Reply, string DeviceToken)> LogInAsync(
        LoginRequest request, string clientAddress, string? deviceToken, CancellationToken abandoned)
    {
        var identity = Identity.For(request.Provider, request.ProviderUserId);
        var byEmail = identity.Provider == Identity.EmailProvider;
        var password = request.Credentials?.Password ?? "";

        // Not an attempt: this is how the game moves on to its password step.
        if (byEmail && password.Length == 0)
            throw ApiException.Unauthorized("A password is needed.");

        // From a device that its owner signed in from lately, only that device's sign-ins count; from anywhere else, all that
        // the address sends, whichever accounts they are for. A sign-in counts once it is judged, right or wrong.
        var (owner, addressSince) = knownAddresses.Find(identity, clientAddress);
        var signer = new Signer(clientAddress, owner, addressSince, knownDevices.Find(owner, deviceToken));
        using var login = throttle.Hold(signer.Device is { } device
            ? throttle.Own(Bound.DeviceLogins, owner!, device.Name)
            : throttle.Anyone(Bound.Logins, clientAddress));
        (string UserId, bool IsNew) signedIn;
        try
        {
            signedIn = byEmail
                ? await emails.SignInAsync(identity, password, signer, abandoned)
                : SignInWithProfile(identity, request.Credentials?.Token, clientAddress);
        }
        catch (ApiException refusal) when (refusal.Status == StatusCodes.Status401Unauthorized)
        {
            login.Count();
            throw;
        }

        login.Count();
        var (userId, isNew) = signedIn;

        return database.Write(db =>
        {
            knownAddresses.Remember(db, userId, clientAddress);
            var kept = knownDevices.Remember(db, userId, deviceToken);
            var (accessToken, refreshToken) = tokens.OpenSession(db, userId);
            var reply = new LoginReply(Describe(db, userId), identity.Provider, accessToken, refreshToken, isNew, Players.Describe(db, userId).Created);
            return (reply, kept);
        });
    }

    public LinkReply Link(Caller caller, LinkRequest request)
    {
        caller.MustBe(request.UserId);
        var identity = Identity.For(request.Provider, request.ProviderUserId);
        LocalProfileToken.Verify(identity, request.Credentials?.Token);

        return database.Write(db =>
        {
            var owner = Players.OwnerOf(db, identity);
            if (owner is null && Players.IdentitiesOf(db, caller.UserId).Count >= settings.IdentitiesPerPlayer)
                throw new ApiException(StatusCodes.Status429TooManyRequests, "You have linked enough identities. Unlink one first.");
            if (owner is null)
                Players.Link(db, caller.UserId, identity);
            else if (owner != caller.UserId)
                throw ApiException.Conflict("That identity belongs to another player.");

            var (accessToken, refreshToken) = tokens.OpenSession(db, caller.UserId);
            return new LinkReply(Describe(db, caller.UserId), identity.Provider, accessToken, refreshToken);
        });
    }

    public UnlinkReply Unlink(Caller caller, LinkRequest request)
    {
        caller.MustBe(request.UserId);
        var identity = Identity.For(request.Provider, request.ProviderUserId);

        return database.Write(db =>
        {
            var identities = Players.IdentitiesOf(db, caller.UserId);
            if (!identities.Contains(identity))
                throw ApiException.NotFound("You have no such identity.");
            if (identities.Count == 1)
                throw ApiException.Conflict("Without this identity you could not log in again.");

            Players.Unlink(db, identity);
            return new UnlinkReply(Describe(db, caller.UserId));
        });
    }

    /// <summary>Finds a friend from a provider's list. Never by e-mail: that would tell anyone who is registered.</summary>
    public UserIdReply FindUser(Identity identity) =>
        identity.Provider != Identity.EmailProvider && database.Read(db => Players.OwnerOf(db, identity)) is { } userId
            ? new UserIdReply(userId)
            : throw ApiException.NotFound("No player has that identity.");

    private static UserReply Describe(Connection db, string userId) => new(
        userId,
        new UserProfileReply(Players.Describe(db, userId).Name),
        [.. Players.IdentitiesOf(db, userId).Select(own => new IdentityReply(userId, "quiddlet", own.Provider, own.ProviderUserId))]);

    private (string UserId, bool IsNew) SignInWithProfile(Identity identity, string? token, string clientAddress)
    {
        var name = LocalProfileToken.Verify(identity, token);
        if (database.Read(db => Players.OwnerOf(db, identity)) is { } known)
            return (known, false);

        // Anyone can make up a profile, so an address makes only so many accounts this way, as it does by e-mail.
        using var registration = EmailAccounts.HoldRegistration(throttle, clientAddress);
        var signedIn = database.Write(db =>
        {
            if (Players.OwnerOf(db, identity) is { } first)
                return (first, false);

            players.CheckDay(db, clientAddress);
            var userId = players.Create(db, name, clientAddress);
            Players.Link(db, userId, identity);
            return (userId, true);
        });
        if (signedIn.Item2)
            registration.Count();
        return signedIn;
    }
}
