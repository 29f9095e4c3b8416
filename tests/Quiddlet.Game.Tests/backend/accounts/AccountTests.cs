/*
 * Tests guest accounts, sign-in, logout, token refresh and account links against ScriptedBackend,
 * which answers from a queue and records each request. Replies must be queued in the order in
 * which the requests will go out, since an empty queue means a network error. Start plays one
 * start of the game and returns the account's id; calling it again plays a later start. LogIn is
 * the common opening for tests that need a signed-in user, and itself uses up three replies.
 */
using Quiddlet.Game.Tests.Foundation;
using Zandrel.Core.Accounts.Actions;
using Zandrel.Core.Analytics;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Platform.Users.Domain;
using Zandrel.Platform.Users.Domain.Errors;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.Sessions.Domain.Errors;
using Context = Zandrel.PlatformLogin.Context;

namespace Quiddlet.Game.Tests.Backend;

public sealed class AccountTests : IDisposable
{
    private readonly ScriptedBackend _backend = new();

    private static IUserProfileService Profiles => ServiceProvider.UserProfileService();

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Await rethrows a failure of the stream, so tests can pass this method itself to
    /// Assert.Throws.
    /// </summary>
    private string Start() => _backend.Await(AccountActionsProvider.CreateOrGetAccount().Execute());

    private void LogIn()
    {
        // The first two replies serve Start, which creates the guest and then refreshes its
        // tokens; the third serves the login.
        _backend.ReplyWithGuest("guest").ReplyWithTokens().ReplyWithUser("ana");
        var request = LoginRequest.ForEmail(Start(), "Ana@B.co", "Secret 1");
        _backend.Await(Context.LoginWithPlatform().Execute(request));
        Assert.Equal("ana", Profiles.Get().Value.Id);
    }

    [Fact]
    public void The_first_start_wipes_old_records_and_makes_a_guest_and_later_starts_only_refresh()
    {
        App.Prefs.SetString("Zandrel.Login.User", "from an older version");
        // The token is read at the moment of the announcement, so the expected text shows that the
        // fresh token is stored before anyone hears of it.
        var announced = ServiceProvider.EventBus().GetJsonObject("Users.Session.TokenRefreshed")
            .Select(_ => ServiceProvider.AccessTokenStorage().Get().Value).Record();
        _backend.ReplyWithGuest("guest").ReplyWithTokens().ReplyWithTokens();

        // The calls run from left to right: the first uses the guest and one token reply, the
        // second only the remaining token reply.
        Assert.Equal(["guest", "guest"], [Start(), Start()]);

        Assert.Equal($"POST {ScriptedBackend.Services}/accounts", _backend.Sent[0].Line);
        // A new guest has no token to show yet; the later requests identify themselves with the
        // refresh token, not the access token.
        Assert.False(_backend.Sent[0].Headers.ContainsKey("Authorization"));
        Assert.All(_backend.Sent.Skip(1), request => Assert.Equal(
            ($"POST {ScriptedBackend.Services}/users/guest/tokens", "Bearer guest-refresh"), (request.Line, request.Headers["Authorization"])));
        Assert.Equal("fresh-access fresh-access", announced.Text());
        Assert.Equal("", _backend.Await(Profiles.GetAccountId()));
    }

    [Fact]
    public void A_login_takes_the_device_over_until_the_logout()
    {
        LogIn();

        Assert.Equal(
            """{"provider":"email","providerUserId":"ana@b.co","userId":"guest","credentials":{"password":"Secret 1"},"userMetadata":{}}""",
            _backend.Sent[^1].Body);
        Assert.Equal("ana@b.co", Context.UserProfileRepository().Get().Value.Email.Value);
        // Writes the preferences out first, so that the search below reads their current content.
        App.Prefs.Save();
        Assert.All(Directory.GetFiles(App.DataFolder), file => Assert.DoesNotMatch("ana-access|ana-refresh|ana@b", File.ReadAllText(file)));

        // While the next guest is being made, a request finds neither the old user nor its tokens, and the bonus asks nothing.
        var sent = _backend.Sent.Count;
        // The logout is only started here. Its reply is queued further down, so the assertions in
        // between see it half done.
        var logout = Profiles.Logout().Record();
        Assert.Equal(("", ""), (_backend.Await(Profiles.GetAccountId()), ServiceProvider.AccessTokenStorage().Get().Value));
        // In the recorded text "|" marks the end of the stream: this one ends without a value,
        // while "() |" below is one value and then the end.
        Assert.Equal("|", ServiceProvider.BonusService().GetRemainingSeconds().Record().Text());
        _backend.ReplyWithGuest("next").Until(() => logout.Count > 0);

        Assert.Equal("() |", logout.Text());
        // Skipping the earlier requests shows that the whole logout sent just one, for the next
        // guest.
        Assert.Equal([$"POST {ScriptedBackend.Services}/accounts"], _backend.Sent.Skip(sent).Select(request => request.Line));
        Assert.False(Profiles.Get().HasValue);
        Assert.Equal("", ServiceProvider.AccessTokenStorage().Get().Value);
        Assert.Equal("next", _backend.Await(Context.AccountsService().Get()).Id);
    }

    [Fact]
    public void The_token_that_a_sign_in_hands_the_device_goes_with_that_accounts_later_sign_ins_after_a_logout_too()
    {
        ScriptedBackend.SentRequest LastLogin() => _backend.Sent.Last(request => request.Line.EndsWith("/users/login", StringComparison.Ordinal));
        string? DeviceTokenSent() => LastLogin().Headers.GetValueOrDefault("QDX-Device-Token");
        void SignIn(string email, string? handed)
        {
            // Only the very first sign-in still has to create a guest. After LogOut the next guest
            // exists already, and a surplus reply would answer the token refresh in its place.
            if (!Profiles.Get().HasValue && _backend.Sent.Count == 0) _backend.ReplyWithGuest("guest");
            _backend.ReplyWithTokens().ReplyWithUser("ana", handed);
            _backend.Await(Context.LoginWithPlatform().Execute(LoginRequest.ForEmail(Start(), email, "Secret 1")));
        }

        void LogOut() => _backend.ReplyWithGuest("next").Await(Profiles.Logout());

        SignIn("Ana@B.co", handed: "ana-device");
        // The token comes with the reply to this sign-in, so the request could not carry one yet.
        Assert.Null(DeviceTokenSent());
        LogOut();

        SignIn("bo@b.co", handed: "bo-device");
        // The token kept for the first address must not go along with another one.
        Assert.Null(DeviceTokenSent());
        LogOut();

        // The body stays as it was; the token rides in a header, and one handed back anew replaces the one kept.
        SignIn("ana@b.co", handed: "ana-device-2");
        Assert.Equal("ana-device", DeviceTokenSent());
        Assert.StartsWith("""{"provider":"email","providerUserId":"ana@b.co","userId":""", LastLogin().Body);
        LogOut();

        // This reply hands out no token, so the one expected below can only be the one kept from
        // the sign-in before.
        SignIn("ana@b.co", handed: null);
        Assert.Equal("ana-device-2", DeviceTokenSent());
        App.Prefs.Save();
        Assert.All(Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories), file => Assert.DoesNotContain("device-", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Zandrel.Accounts.Account")]
    [InlineData("Zandrel.Login.User")]
    public void A_refused_refresh_or_a_damaged_record_starts_a_new_guest(string? damagedKey)
    {
        LogIn();
        // A null key stands for the refused refresh, which needs a reply of its own. Otherwise the
        // record loses its first four characters and can't be read, and the start goes straight to
        // the new guest with the two replies below.
        if (damagedKey is null) _backend.Reply(401);
        else App.Prefs.SetString(damagedKey, App.Prefs.GetString(damagedKey, "")[4..]);
        _backend.ReplyWithGuest("next").ReplyWithTokens();

        Assert.Equal("next", Start());
        Assert.False(Profiles.Get().HasValue);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(429)]
    [InlineData(null)]
    public void A_passing_fault_keeps_the_login(int? status)
    {
        LogIn();
        // With a null status nothing is queued, so the refresh meets a network error.
        if (status is { } code) _backend.Reply(code);

        Assert.Equal("CreateOrGetAccount", Assert.Throws<InitializationException>(Start).Placement);

        _backend.ReplyWithTokens();
        // The failed start left the account in place, so one working refresh brings the same user
        // back without a new login.
        Assert.Equal(("ana", "ana"), (Start(), Profiles.Get().Value.Id));
    }

    [Theory]
    [InlineData(401, "Invalid Credentials")]
    [InlineData(409, "Identity already exists.")]
    public void A_refused_link_stores_nothing(int status, string message)
    {
        LogIn();
        var link = ActionsProvider.LinkAccount().Execute(LinkAccountRequest.ForFacebook("ana", "7", "proof"));

        // Each status leads to its own message, and the refusal must leave the earlier login's
        // access token as it was.
        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => _backend.Reply(status).Await(link)).Message);
        Assert.Equal("ana-access", ServiceProvider.AccessTokenStorage().Get().Value);
    }

    [Fact]
    public void An_identity_leads_to_its_user()
    {
        UserProvider.Get();
        // Each Await below subscribes anew and sends a new request, which is why one lookup can
        // first succeed and then meet a 404.
        var lookup = ActionsProvider.GetUserIdFromIdentity().Execute("facebook", "123");

        Assert.Equal("ana", _backend.Reply(200, """{"userId":"ana"}""").Await(lookup));
        Assert.Throws<IdentityNotFoundException>(() => _backend.Reply(404).Await(lookup));
        Assert.Equal($"GET {ScriptedBackend.Services}/users/provider/facebook/providerUserId/123", _backend.Sent[0].Line);
    }

    [Fact]
    public void Tokens_left_in_the_plain_store_move_to_the_protected_one()
    {
        App.Prefs.SetString("session_access_token", "SECRET");
        var storage = ServiceProvider.AccessTokenStorage();

        Assert.Equal("SECRET", storage.Get().Value);
        // Once the token has been read through the storage, its plain copy must be gone.
        Assert.False(App.Prefs.HasKey("session_access_token"));
        // "SECRET" is not accepted as a token, and the error must not quote it, since messages can
        // end up in logs.
        Assert.DoesNotContain("SECRET", Assert.Throws<InvalidTokenException>(() => _backend.Await(storage.GetToken())).Message);
    }
}
