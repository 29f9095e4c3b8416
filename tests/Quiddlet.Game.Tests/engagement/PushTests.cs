/*
 * Follows a push token from its arrival through registration to removal at logout, and an incoming
 * message to the reader that consumes it. The token is kept in App.Prefs, where the tests wait for
 * it through StoredToken, since it arrives from the background. The Messaging fake takes the place
 * of Firebase: installed before the start it feeds a whole game, and in the message test it feeds
 * a bare receiver under HeadlessHost.
 */
using Zandrel.Core.Providers;
using Zandrel.EngineTranslationClient;
using Zandrel.Platform.Notifications.Infrastructure;
using Zandrel.Platform.Notifications.Receivers;
using Zandrel.Presentation.Screens.Login;

namespace Quiddlet.Game.Tests.Engagement;

public sealed class PushTests
{
    private const string Tokens = "/push-notifications/tokens";

    private static string StoredToken => App.Prefs.GetString(NotificationsTokenStorage.Key, "");

    [Fact]
    public void The_token_is_registered_once_removed_at_logout_and_never_logged()
    {
        // A development build logs the most, so it is the one to search for the token.
        using var game = TestGame.SignedIn(new() { IsDevelopmentBuild = true });
        game.Until(() => StoredToken != "");
        var (token, userId) = (StoredToken, game.UserId);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains(token));

        game.Relaunch().SignIn().Until(() => game.Host.Logged.Any(entry => entry.Message == "Notification Token Registration success"));
        // Requests of both launches are still listed here, so a single match shows that the two
        // registered the token only once between them.
        var registration = Assert.Single(game.Requests.Post($"/users/{userId}{Tokens}"));
        Assert.Equal($$"""{"token":"{{token}}","platform":"android","provider":"firebase"}""", registration.Body);

        LogOut(game).Until<LoginView>();
        Assert.InRange(Assert.Single(game.Requests.Matching("DELETE", $"/users/{userId}{Tokens}/{token}")).Status, 200, 299);
        Assert.Equal("", StoredToken);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains(token));

        game.SignIn().Until(() => StoredToken == token);
    }

    [Fact]
    public void Logout_removes_the_token_of_an_earlier_run_and_waits_until_it_could()
    {
        // The slash and the space have to be escaped in the request path, as %2F and %20.
        var messaging = new Messaging { Token = "a/b c" };
        using var game = TestGame.SignedIn(With(messaging));
        game.Until(() => StoredToken != "");
        // With messaging unavailable from the relaunch on, the second run can know the token only
        // from storage.
        messaging.Status = DependencyStatus.Unavailable;
        game.Relaunch().SignIn().Requests.Fail(Tokens, times: 1);

        LogOut(game).Until(TranslatorProvider.GetTranslator().Translate("TID_exception_fallback"));
        Assert.Equal("a/b c", StoredToken);
        game.AnswerPopup("TID_exception_fallback").Until<LoginView>();

        Assert.Equal(2, game.Requests.Matching("DELETE", $"{Tokens}/a%2Fb%20c").Count);
        Assert.Equal("", StoredToken);
    }

    /// <summary>
    /// The all lower-case name wins over other spellings, even when its value is null; another
    /// spelling counts if it is absent. Null content still makes a message, only without a link,
    /// while malformed JSON leaves the earlier message in place.
    /// </summary>
    [Theory]
    [InlineData("""{"DeepLink": "second", "deeplink": "first"}""", "first")]
    [InlineData("""{"deeplink": null, "DeepLink": "second"}""", null)]
    [InlineData("""{"Deeplink": ""}""", "")]
    [InlineData("null", null)]
    [InlineData(null, null)]
    [InlineData("{ malformed", "earlier")]
    public void The_last_readable_message_is_handed_over_once(string? content, string? deeplink)
    {
        using var host = new HeadlessHost();
        var messaging = new Messaging();
        var receiver = new FirebasePushNotificationsMessageReceiverHandler(messaging);

        messaging.Send("""{"deeplink": "earlier"}""");
        messaging.Send(content);
        host.Step();

        Assert.Equal(deeplink, receiver.ConsumeNotification().Value.Deeplink.OrDefault());
        Assert.False(receiver.ConsumeNotification().HasValue);
    }

    /// <summary>
    /// The parameter's interface type decides the type that Provider.Set registers; a variable of
    /// type Messaging passed directly would be registered under the fake's own class.
    /// </summary>
    private static TestGameOptions With(IFirebaseMessaging messaging) => new() { BeforeStart = _ => Provider.Set(messaging) };

    private static TestGame LogOut(TestGame game) => game.OpenSettings().Click("TID_logout").AnswerPopup("logout_popup");

    private sealed class Messaging : IFirebaseMessaging
    {
        private readonly Subject<FirebaseMessage> _messages = new();

        public DependencyStatus Status { get; set; }

        public string Token { get; init; } = "token";

        public void CheckAndFixDependencies(Action<DependencyStatus> onChecked) => FrameLoop.RunInBackground(() => onChecked(Status));

        public IDisposable OnTokenReceived(Action<string> listener)
        {
            // Reports the token once per subscription and from the background, so a test has to
            // wait for it.
            FrameLoop.RunInBackground(() => listener(Token));
            return Disposable.Empty;
        }

        public IDisposable OnMessageReceived(Action<FirebaseMessage> listener) => _messages.Subscribe(listener);

        public void Send(string? content) => _messages.OnNext(new("id", new Dictionary<string, string?> { ["content"] = content }, true));
    }
}
