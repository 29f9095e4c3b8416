/*
 * Plays the login screen through in a whole game with its server: by email, Facebook and Apple,
 * with cancellations, refusals and server faults on the way. The calls on the game form a chain
 * that runs in order, and Until holds it until the next screen or field is there. Comparing the
 * player's id before and after tells whether the same player came back. The statuses of the
 * recorded requests show what the server was asked.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zandrel.Apple;
using Zandrel.AppleSignIn.Infrastructure;
using Zandrel.Core.Http;
using Zandrel.Core.Providers;
using Zandrel.Facebook.Infrastructure;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Login;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Backend;

public sealed class LoginFlowTests
{
    private const string Facebook = "TID_login_with_facebook";

    /// <summary>
    /// Read anew at each use, so it is the player logged in at that moment.
    /// </summary>
    private static User Player => ServiceProvider.UserProfileService().Get().Value;

    [Fact]
    public void A_new_player_registers_by_keyboard_and_is_still_logged_in_at_the_next_launch()
    {
        using var game = TestGame.Launch().Until<LoginView>().Snapshot("login");
        Assert.False(game.Shows<AppleLoginButton>());

        game.Click("TID_login_with_email").Until("Email").Type(" Ana@B.co ").Snapshot("login-email").Press(Key.Enter).Press(Key.Enter);
        game.Until("Password").Type(TestGame.Password).Snapshot("login-password").Press(Key.Enter).Until<QuiddletTabBar>();

        // The address step tries a login of its own, refused with 401 for an unknown address; the
        // 200 comes once the password is entered.
        Assert.Equal([401, 200], game.Requests.Post("/users/login").Select(login => login.Status));
        Assert.Equal("ana@b.co", Player.Email.Value);
        Assert.True(ServiceProvider.LoggedUserInfoRepository().Get().IsNew);
        Assert.Single(game.Published("show_registration"));
        game.UntilGone<SpinnerLoadingView>();

        var id = game.UserId;
        // The relaunch reaches the tab bar with no login in between, and the same id shows that no
        // new player was made.
        Assert.Equal(id, game.Relaunch().Until<QuiddletTabBar>().UserId);
    }

    [Fact]
    public void A_device_whose_session_ended_elsewhere_starts_over_at_the_login_screen()
    {
        using var game = TestGame.SignedIn();
        var id = game.UserId;

        // The password changes while the game is closed, so it can learn of the ended session only
        // from its next start.
        game.Relaunch(whileClosed: () => ChangePasswordElsewhere(game, "changed elsewhere")).Until<LoginView>();

        // The refused token refresh is what leads to the login screen.
        Assert.Contains(game.Requests.Post("/tokens"), refresh => refresh.Status == 401);
        Assert.Equal(id, game.EnterEmail(game.Email).EnterPassword("changed elsewhere").Until<QuiddletTabBar>().UserId);
    }

    [Fact]
    public void A_malformed_address_is_not_sent()
    {
        // The domain has no dot, which the game must notice by itself, before asking the server.
        using var game = TestGame.Launch().EnterEmail("ana@nowhere").AnswerPopup("TID_invalid_email");

        Assert.Empty(game.Requests.Post("/users/login"));
    }

    [Fact]
    public void A_forgotten_password_is_replaced_by_the_mailed_one()
    {
        using var game = TestGame.SignedIn();
        var id = game.UserId;
        game.LogOut().EnterEmail(game.Email).EnterPassword("wrong guess").AnswerPopup("TID_password_incorrect");
        Assert.Equal("", game.Find<LoginView>().PasswordInput.Text);

        // Only the first request for a mail fails, so the second click on the same button can
        // succeed. The text left in the password field before going back must not turn up in a
        // request.
        game.Requests.Fail("/recover", times: 1);
        game.Click("TID_forgot_password").Until("TID_password_reset_failed").Fill("Password", "left behind").Click("Back");
        game.Until("Email").Click("Accept").Click("TID_forgot_password").Until("TID_password_reset_sent").Snapshot("login-recovery");
        Assert.DoesNotContain(game.Requests, request => request.Body.Contains("left behind"));

        var outbox = Path.Combine(game.ServerFolder, "outbox");
        // The server writes the mail in its own time and not in step with the game's frames, so
        // the folder is polled for up to ten seconds.
        Assert.True(SpinWait.SpinUntil(() => MailedPassword(outbox) is not null, TimeSpan.FromSeconds(10)));

        // Typed straight away: asking for the mail leaves the password field with the keyboard.
        Assert.Equal(id, game.Type(MailedPassword(outbox)!).Press(Key.Enter).Until<QuiddletTabBar>().UserId);
    }

    /// <summary>
    /// Covers a short and a long wrong password for a known address, and a short one for a new
    /// address, where no password exists yet that it could fail to match.
    /// </summary>
    [Theory]
    [InlineData("short", true)]
    [InlineData("wrong guess", true)]
    [InlineData("short", false)]
    public void A_refused_password_is_told_as_incorrect_whatever_its_length(string password, bool isRegistered)
    {
        using var game = isRegistered ? TestGame.SignedIn() : TestGame.Launch();
        // Taken before logging out, as there is no player to ask afterwards; a new address has no
        // earlier id to compare.
        string? id = isRegistered ? game.UserId : null;
        var address = isRegistered ? game.LogOut().Email : "new@example.com";

        game.EnterEmail(address).EnterPassword(password).Until<DefaultPopupView>();
        // The message has to name the minimum of seven characters, so that the player learns why a
        // short password can't work.
        Assert.Contains("7", game.Find<DefaultPopupView>().MessageText.Text, StringComparison.Ordinal);
        game.AnswerPopup("TID_password_incorrect");

        Assert.Equal("", game.Find<LoginView>().PasswordInput.Text);
        // For a known address the right password must lead back to the same player; for a new one
        // a password of sufficient length registers.
        game.EnterPassword(isRegistered ? TestGame.Password : "long enough").Until<QuiddletTabBar>();
        if (id is not null) Assert.Equal(id, game.UserId);
    }

    [Fact]
    public void Facebook_works_after_a_cancellation_and_after_a_refusal_and_finds_the_same_player_again()
    {
        // Escape closes the profile dialog, which is the cancellation.
        using var game = TestGame.Launch().Click(Facebook).Until("ProfileDialog").Snapshot("login-local-profile").Press(Key.Escape);
        game.Requests.Fail("/users/login", 401, times: 1);
        // The refusal leads to the password step of the email login, so it takes two steps back to
        // reach the Facebook button again.
        game.Click(Facebook).UseLocalProfile("Mei").Until("Password").Click("Back").Until("Email").Click("Back");

        var id = game.Click(Facebook).UseLocalProfile("Mei").Until<QuiddletTabBar>().UserId;

        Assert.Equal("Mei", Player.Name);
        // The refused login and the one that worked; the cancelled attempt never reached the
        // server.
        Assert.Equal(2, game.Requests.Post("/users/login").Count);
        Assert.True(ServiceProvider.PlayerPrefs().GetBool(FacebookLoginFlow.FriendsPermissionAskedKey));

        game.LogOut();
        // Logging out ends the Facebook session too, so the next click has to choose a profile
        // again, and the one made before is still there.
        Assert.False(FacebookProvider.Sdk().IsLoggedIn);
        Assert.Equal(id, game.Click(Facebook).Click("UseProfile").Until<QuiddletTabBar>().UserId);

        game.OpenSettings();
        // A player who came in by Facebook is offered neither linking nor unlinking.
        Assert.False(game.Shows("TID_link_facebook") || game.Shows("TID_unlink_facebook"));
    }

    // 503 is the server hashing as many passwords as it will.
    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    public void A_server_fault_starts_over_as_a_new_guest_and_a_failed_arming_can_be_retried(int status)
    {
        using var game = TestGame.Launch().EnterEmail("ana@b.co").Until("Password");
        // Scripted only once the password field is there: the address step has already made its
        // login, the 401 below, and would otherwise have used up the fault.
        game.Requests.Fail("/users/login", status, times: 1);
        game.EnterPassword(TestGame.Password).Until<DefaultPopupView>();
        // One account from the launch and one after the fault, which is the new guest.
        Assert.Equal(2, game.Requests.Post("/accounts").Count);

        // Drops a single token request, so the arming fails once and "Try again" gets through.
        game.Requests.Drop("/tokens", times: 1);
        game.Click("Continue").Click("Try again").Click("Back").Until("Email").Click("Back");
        game.Click(Facebook).UseLocalProfile("Ana").Until<QuiddletTabBar>();

        // The arming and its retry add no login: after the fault comes only the one by Facebook.
        Assert.Equal([401, status, 200], game.Requests.Post("/users/login").Select(login => login.Status));
    }

    [Fact]
    public void Apple_is_offered_where_the_device_has_it()
    {
        // Starts with an error, so that the first click shows the popup; the reply is changed
        // further down for the second.
        var apple = new FakeApple { Reply = () => new("error 1001", null) };
        // The fake has to be in place before the game starts, so that the login screen finds it
        // and offers the button.
        using var game = TestGame.Launch(new() { BeforeStart = _ => Provider.Set<ISignInWithApple>(apple) });
        game.Until<LoginView>().Snapshot("login-apple").Click("TID_login_with_apple").AnswerPopup("TID_login_apple_error");

        var secret = new string('a', 64);
        // The id is the lower-case hex SHA-256 of the secret, and the token below carries that
        // secret before the colon, so the two belong together.
        var appleId = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
        apple.Reply = () => new(null, new(appleId, "", "Odile", $"{secret}:Odile"));
        game.Click("TID_login_with_apple").Until<QuiddletTabBar>();

        Assert.True(Player.HasIdentityWithProvider("apple"));
    }

    [Fact]
    public void The_notices_open_in_the_players_language()
    {
        using var game = TestGame.Launch(new() { Locale = "de-DE" }).Click("TID_privacy_policy").Click("TID_terms_of_use").Snapshot("login-de");

        // Fetches each opened page from the server and takes its first line, the title. The order
        // is that of the clicks, privacy before terms.
        var pages = game.Host.Device.OpenedUrls.Select(url => game.Await(HttpBuilder.Get(url.AbsoluteUri).Send()).Body!.Split('\n')[0]);

        Assert.Equal(["Quiddlet: Datenschutz", "Quiddlet: Nutzungsbedingungen"], pages);
    }

    // Another device signs in and changes the password, which ends every session but its own.
    private static void ChangePasswordElsewhere(TestGame game, string password)
    {
        // A client apart from the game's, so that these requests neither use nor disturb the
        // game's session.
        using var http = new HttpClient { BaseAddress = game.Server.Origin };
        string Post(string path, object body, string? token = null)
        {
            using var request = new HttpRequestMessage(System.Net.Http.HttpMethod.Post, $"/platform/quiddlet/{path}")
            {
                Content = new StringContent(System.Text.Json.JsonSerializer.Serialize(body), Encoding.UTF8, "application/json"),
            };
            if (token is not null)
                request.Headers.Authorization = new("Bearer", token);
            // A refused request throws here, so a failed preparation isn't mistaken for a fault of
            // the game.
            using var response = http.Send(request).EnsureSuccessStatusCode();
            return new StreamReader(response.Content.ReadAsStream()).ReadToEnd();
        }

        // Changing the password needs a session, so this device logs in first and sends the token
        // it gets.
        var login = Post("users/login", new { provider = "email", providerUserId = game.Email, credentials = new { password = TestGame.Password } });
        var token = System.Text.Json.Nodes.JsonNode.Parse(login)!["accessToken"]!.GetValue<string>();
        Post("change-password", new { email = game.Email, password }, token);
    }

    /// <summary>
    /// Gives null while the folder or a matching mail is missing, so it can be polled. The pattern
    /// wants white space after the password: a file that so far ends in "Your new password: abc"
    /// doesn't match, and half a password is never taken for the whole.
    /// </summary>
    private static string? MailedPassword(string outbox) => (Directory.Exists(outbox) ? Directory.GetFiles(outbox) : [])
        .Select(mail => Regex.Match(File.ReadAllText(mail), @"Your new password: (\w+)\s"))
        .FirstOrDefault(match => match.Success)?.Groups[1].Value;
}
