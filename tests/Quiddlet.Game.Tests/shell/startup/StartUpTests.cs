/*
 * Plays launches of the game from the splash to the tab bar and checks what the player sees and
 * what reaches the server on the way. The tests drop or fail requests, or swap in a service that
 * cannot work, then follow the popups, published events and recorded requests. Several of them
 * clear the recorded events or requests first, so that later counts cover just the part under
 * test.
 */
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Providers;
using Zandrel.Core.Settings;
using Zandrel.EngineTranslationClient;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.Notifications.Infrastructure.Services;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Splash;

namespace Quiddlet.Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void A_launch_shows_the_splash_for_a_second_and_hands_its_progress_to_the_loading_screen()
    {
        using var game = TestGame.Launch();
        Assert.Equal(6, App.TargetFrameRate);

        game.Step(4).Snapshot("pre-loading", 0).Until<ZandrelSplashView>();
        var splashShown = Clock.Time;
        // The launch starts at 6 frames per second, and the rate must have risen to 60 by the time
        // the splash is up.
        Assert.Equal(60, App.TargetFrameRate);
        var loading = game.Snapshot("splash").Find<LoadingView>();
        // Measures from the splash appearing to the loading view being found, with some slack
        // around one second.
        Assert.InRange(Clock.Time - splashShown, 0.9, 1.2);

        game.UntilGone<PreLoadingView>();
        // The bar is already partly filled when the pre-loading view goes, which shows that it
        // carries on from earlier progress and does not start at zero.
        Assert.InRange(loading.LoadingBar.Value, 0.2f, 0.5f);
        Assert.Single(game.Published("game_splash"));
    }

    [Fact]
    public void With_the_server_down_the_error_popup_retries_until_it_is_back()
    {
        using var game = TestGame.SignedIn();
        game.Requests.Drop();
        game.Relaunch().Until<DefaultPopupView>().Snapshot("error-popup");
        // Forgets the events of the first failed launch, so that the counts below concern the
        // retries alone.
        game.Events.Clear();

        // The server is still down here, so this first retry fails too and reports its failure
        // under the "Network" placement.
        game.Click("Confirm").Until(() => game.Published("initialization").Count == 1);
        Assert.Equal("Network", game.Published("initialization")[0].Parameters?["placement"]);

        game.Requests.Restore();
        game.Click("Confirm").Until<QuiddletTabBar>();
        // One for each click on Confirm: the retry that failed and the one that got through.
        Assert.Equal(2, game.Published("game_splash").Count);
        Assert.False(game.Shows<DefaultPopupView>());
    }

    [Theory]
    [InlineData(false, "Escape")]
    [InlineData(false, "Enter")]
    [InlineData(false, "Try again")]
    [InlineData(true, "Escape")]
    [InlineData(true, "Enter")]
    [InlineData(true, "Quit")]
    public void Whatever_closes_the_launch_popup_tries_again_unless_the_server_inside_the_game_did_not_start(bool isServerBuiltIn, string close)
    {
        using var game = TestGame.SignedIn(new() { IsServerBuiltIn = isServerBuiltIn });
        game.Requests.Drop();
        var popup = game.Relaunch().Find<DefaultPopupView>();
        var translator = TranslatorProvider.GetTranslator();
        Assert.Equal(translator.Translate(isServerBuiltIn ? "TID_built_in_server_failed" : "TID_exception_fallback"), popup.MessageText.Text);
        // Exactly one of the two buttons may be active, so the popup offers a single way on.
        Assert.Single((Button[])[popup.PositiveButton, popup.NeutralButton], button => button.Object.ActiveInHierarchy);
        Assert.True(game.Shows(isServerBuiltIn ? "Quit" : "Try again"));

        // The log says which server could not be reached, with the failure in full.
        var logged = Assert.Single(game.Host.Logged, entry => entry.Level == LogLevel.Error);
        // The text after the address has to begin with "Zandrel.", so a message without the
        // failure does not pass.
        Assert.StartsWith($"Could not reach the server at {ServerAddresses.Server}: Zandrel.", logged.Message, StringComparison.Ordinal);
        // The address is a scheme and a host, with no path and no trailing slash.
        Assert.Matches("^https?://[^/]+$", ServerAddresses.Server);

        // Taken before the popup is closed, as the baseline that tells a new attempt from none.
        var tries = game.Requests.Count();
        game.Run(0.5);
        // The two key names are pressed as keys; other values are the label of the button to
        // click.
        _ = close switch
        {
            "Escape" => game.Press(Key.Escape),
            "Enter" => game.Press(Key.Enter),
            _ => game.Click(close),
        };

        if (isServerBuiltIn)
        {
            // With the built-in server a close leads to a quit request, and the unchanged request
            // count shows that no new attempt was made.
            game.Until(() => game.Host.IsQuitRequested);
            Assert.Equal(tries, game.Requests.Count());
        }
        else
        {
            // The requests are still dropped, so the new attempt fails as well and brings the
            // popup back.
            game.Until(() => game.Requests.Count() > tries).Until<DefaultPopupView>();
            Assert.False(game.Host.IsQuitRequested);
        }
    }

    [Fact]
    public void A_failed_synchronisation_starts_over_from_its_first_job()
    {
        using var game = TestGame.SignedIn();
        game.Requests.Clear();
        // Fails a single time, so the second run gets past the settings request.
        game.Requests.Fail("/game/settings", times: 1);

        game.Relaunch().Until<LoadingView>().Snapshot("loading", 0).Click("Confirm").Until<QuiddletTabBar>();

        // Sent once in the run that failed and once more after Confirm. A retry that resumed at
        // the failed job would leave a count of one.
        Assert.Equal(2, game.Requests.Post("/campaign/postulate").Count);
        Assert.False(game.Shows<DefaultPopupView>());
    }

    [Fact]
    public void A_failed_background_job_is_only_logged_and_spares_the_others()
    {
        using var game = TestGame.SignedIn().Run(1);
        var logged = new List<string>();
        Log.MessageLogged += entry => logged.Add(entry.Message);
        ServiceProvider.UserWallet().Clear();
        game.Requests.Clear();
        // Push comes first among the background jobs, and a service for local notifications alone fails it at once.
        Provider.Set(new NotificationService(scheduler: null!));

        game.Await(ServiceProvider.Sync().Synchronize().AsSingleUnit());

        // The configuration request still goes out although the push job failed, which shows that
        // one failure does not stop the other jobs.
        game.Until(() => game.Requests.Get("/configuration/v2").Count > 0);
        Assert.Contains(logged, line => line.StartsWith("A background job failed", StringComparison.Ordinal));
        Assert.False(game.Run(1).Shows<DefaultPopupView>());
    }

    [Fact]
    public void A_facebook_player_is_asked_for_the_friends_permission_at_each_launch_until_they_give_it()
    {
        using var game = TestGame.Launch().Click("TID_login_with_facebook").UseLocalProfile("Mei").Until<QuiddletTabBar>();
        ServiceProvider.PlayerPrefs().Set(FacebookLoginFlow.FriendsPermissionAskedKey, false);

        game.Relaunch().Until("ProfileDialog").Press(Key.Escape).Until<QuiddletTabBar>();
        game.Relaunch().Click("UseProfile").Until<QuiddletTabBar>();
        game.Relaunch().Until<QuiddletTabBar>();

        // The first relaunch shows the dialog and Escape declines it, the second shows it and
        // accepts, and the third reaches the tab bar without it: two shown, one accepted.
        Assert.Equal((2, 1), (game.Published("fb_relogin_shown").Count, game.Published("fb_relogin_accepted").Count));
    }

    [Fact]
    public void Players_on_one_server_stay_logged_in_on_their_own_computers()
    {
        using var game = TestGame.SignedIn();
        var ana = game.UserId;

        Assert.NotEqual(ana, game.SwitchTo("Bruno").UserId);
        // Going back to Ana must find the account the test began with, not create a new one.
        Assert.Equal(ana, game.SwitchTo("Ana").UserId);
    }
}
