/*
 * Runs a signed-in game, makes its requests fail in scripted ways and checks what the player sees:
 * a popup that reloads the game, a request to update, or a notice that changes wait. Each test
 * first lets the game's own requests finish, then scripts the failure by path, sends a request and
 * answers the popup by its message. The order matters, as a request still under way could use up a
 * scripted reply. Each case gets a game of its own, which Dispose ends.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Backend;

public sealed class GatewayFailureTests : IDisposable
{
    private readonly TestGame _game = TestGame.SignedIn();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The error is swallowed at the subscription, so a failure shows only in the popup and the
    /// log, which is where the tests look for it.
    /// </summary>
    private static void AskTheTime() => ServiceProvider.TimeService().GetUtcNow().CatchIgnore().Subscribe();

    [Theory]
    [InlineData(500, "TID_server_problem")]
    [InlineData(0, "TID_connection_problem")]
    public void Failures_open_one_popup_that_reloads_the_game(int status, string message)
    {
        // The home asks the time too: once its requests are answered, only these two can take the failures.
        _game.Until(() => !_game.Host.Web.IsBusy);
        // Two replies for the two calls below. The body names the version marker, yet with status
        // 500 the popup must still tell of a server problem and not ask for an update.
        _game.Requests.Reply("/utcTime", "qdx-required-version", status, times: 2);
        AskTheTime();
        AskTheTime();

        // Two failures, but one answer: the loading screen followed by the tab bar shows that the
        // game did reload.
        _game.AnswerPopup(message).Until<LoadingView>().Until<QuiddletTabBar>();

        // The popup's failure goes to the error log in full, and one that never reached the server names it.
        var errors = _game.Host.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        Assert.Contains(errors, error => error.Contains(status == 0 ? "Zandrel.Core.Http.NetworkError" : "Zandrel.Core.Http.HttpError", StringComparison.Ordinal));
        // Compares both ways: with status 0 the line naming the server must be there, with 500 it
        // must not, since that request did get an answer.
        Assert.Equal(status == 0, errors.Any(error => error.StartsWith($"Could not reach the server at {ServerAddresses.Server}: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_kept_change_failed_for_an_outdated_game_asks_for_the_update_rather_than_waiting()
    {
        _game.Until(() => !_game.Host.Web.IsBusy);
        // The status is 503 and not 426, so it is the marker in the body that has to bring up the
        // update.
        _game.Requests.Reply("/secondchance", """{"QDX-Required-Version":"2.0"}""", 503);
        SendKept();

        // The notice that changes wait comes with the first try, which the gateway hasn't read yet, and gives way to the update.
        var update = TranslatorProvider.GetTranslator().Translate("TID_notification_forced_update_qdx");
        // The wait notice and the update use the same popup view, so only the translated text
        // tells them apart; waiting for the view alone could stop at the notice.
        _game.Until(() => _game.Shows<DefaultPopupView>() && _game.Find<DefaultPopupView>().MessageText.Text == update, 60, "the request to update");
        _game.AnswerPopup("TID_notification_forced_update_qdx");
    }

    /// <summary>
    /// An update asked for as the notice that changes wait came up closed the notice before it had appeared: it stayed, with a dead
    /// button, and the update popup came only after Escape.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_update_asked_for_as_the_notice_that_changes_wait_comes_up_takes_its_place(int framesAfterOpening)
    {
        _game.Until(() => !_game.Host.Web.IsBusy);
        _game.Requests.Fail("/secondchance");
        SendKept();
        // Waits until the navigator counts the popup as active, then goes on by 0 or 1 frames, so
        // that the update arrives while the notice is still opening.
        _game.Until(NavigationService.IsActive<DefaultPopupView>, 60, "the notice that changes wait").Step(framesAfterOpening);

        // Handed straight to the handler, so that the update comes in exactly this frame and not
        // whenever a reply happens to arrive.
        ErrorResponseHandler.HandleHttpError(new HttpError(426, """{"code":"426","error":"QDX-Required-Version: 99.0"}""", null, null));

        var update = TranslatorProvider.GetTranslator().Translate("TID_notification_forced_update_qdx");
        _game.Until(() => _game.Shows<DefaultPopupView>() && _game.Find<DefaultPopupView>().MessageText.Text == update, 5, "the request to update");
        _game.AnswerPopup("TID_notification_forced_update_qdx");
        // One answer opened one address, which shows that the button of the popup on top is alive.
        Assert.Single(_game.Host.Device.OpenedUrls);
    }

    [Fact]
    public void Each_kept_change_that_waits_is_reported_though_one_notice_tells_of_them()
    {
        _game.Until(() => !_game.Host.Web.IsBusy);
        _game.Requests.Fail("/secondchance");
        SendKept();
        SendKept();

        // Two sends must leave two entries in the error log; the popup can't show this, as the
        // single notice looks the same for one failure or two.
        _game.Until(() => _game.Host.Logged.Count(entry => entry.Level == LogLevel.Error && entry.Message.Contains("Zandrel.Core.Http.HttpError", StringComparison.Ordinal)) == 2, 120, "both failures to be reported");
        _game.AnswerPopup("TID_changes_wait_for_server_error");
    }

    /// <summary>The notice that changes wait stayed up after the change had gone, telling of a wait that was over.</summary>
    [Fact]
    public void The_notice_that_changes_wait_closes_by_itself_once_nothing_waits()
    {
        _game.Until(() => !_game.Host.Web.IsBusy);
        // Limited to four failures, so that a later try gets through and ends the wait; without
        // the limit the change would never go and the notice would rightly stay.
        _game.Requests.Fail("/secondchance", times: 4);
        SendKept();

        var notice = TranslatorProvider.GetTranslator().Translate("TID_changes_wait_for_server_error");
        _game.Until(() => _game.Shows<DefaultPopupView>() && _game.Find<DefaultPopupView>().MessageText.Text == notice, 60, "the notice that changes wait");
        _game.Until(() => !_game.Shows<DefaultPopupView>(), 60, "the notice to close once the change has gone");
        // Ties the closed popup to the record: it went because nothing waits any more, not because
        // it was merely dismissed.
        Assert.Null(ServiceProvider.PendingChanges().WaitReason);
    }

    [Fact]
    public void A_kept_change_with_nobody_logged_in_is_not_on_record_and_its_failure_offers_the_reload()
    {
        // Read before logging out, because the request needs the id of a player who is no longer
        // there afterwards.
        var user = _game.UserId;
        _game.LogOut().Until(() => !_game.Host.Web.IsBusy);
        _game.Requests.Fail("/secondchance");
        SendKept(user);

        // The message is that of an ordinary failure and not the one about waiting changes, as a
        // change that isn't on record has nothing to wait for.
        _game.AnswerPopup("TID_server_problem");
    }

    /// <summary>
    /// Posts a change marked as kept for the given user, or for the player of the running game when
    /// none is given. Errors are swallowed here, so tests read the outcome from popups and the log.
    /// </summary>
    private void SendKept(string? user = null) =>
        HttpBuilder.Post(ServerAddresses.Backend + "/users/{0}/secondchance", "{}", user ?? _game.UserId).Kept().Send().CatchIgnore().Subscribe();

    [Theory]
    [InlineData("https://store.example/quiddlet", null)]
    [InlineData("", "Quiddlet: how to update")]
    public void An_outdated_game_is_sent_to_its_store_page_or_else_to_the_servers_steps(string page, string? servedTitle)
    {
        // An empty address is the case in which the game has no store page and must open the
        // server's own page instead.
        EngineApplicationSettings.Override(new StringSetting { Id = "StorePageUrl", Value = page });
        _game.Until(() => !_game.Host.Web.IsBusy);
        _game.Requests.Reply("/utcTime", """{"QDX-Required-Version":"2.0"}""", 426, times: 1);
        AskTheTime();

        _game.AnswerPopup("TID_notification_forced_update_qdx").Run(1);

        var opened = Assert.Single(_game.Host.Device.OpenedUrls);
        // A store address is compared as it is. For the server's page the opened address is
        // fetched and the first line of its body compared, which also proves that the address
        // leads somewhere.
        if (servedTitle is null) Assert.Equal(page, opened.AbsoluteUri);
        else Assert.Equal(servedTitle, _game.Await(HttpBuilder.Get(opened.AbsoluteUri).Send()).Body!.Split('\n')[0]);
        // Being sent to the update leaves the player on the tab bar.
        Assert.True(_game.Shows<QuiddletTabBar>());
    }
}
