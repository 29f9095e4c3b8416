/*
 * Drives the settings popup of a signed-in game: the toggles, the language list, linking a
 * Facebook profile and logging out. xUnit builds a new instance of the class for each test, so
 * `_game` starts signed in every time and Dispose ends it. The tests chain TestGame steps and wait
 * with Until or UntilGone where a view takes time to come or go, then check the popup, the
 * published events or the services.
 */
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.SettingsProfilePopup;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Login;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Backend;

public sealed class SettingsFlowTests : IDisposable
{
    private readonly TestGame _game = TestGame.SignedIn();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Opening_changes_nothing_and_what_is_changed_lasts_to_the_next_launch()
    {
        _game.OpenSettings().Until(_game.Email).Snapshot("settings");
        // Filling the popup's controls must not count as the player using them, so the stored
        // volume stays at 0.8 and no music_button event goes out.
        Assert.Equal(0.8f, App.Prefs.GetFloat("musicVolume"), 0.001f);
        Assert.Empty(_game.Published("music_button"));

        // Sfx is clicked twice and so ends as it began. With the single clicks on the others, the
        // toggles read off, on, on after the relaunch.
        _game.Click("Music").Click("Sfx").Click("Sfx").Click("Vibration");
        _game.Click("Language").Snapshot("settings-languages").Click("Deutsch").Until("Einstellungen").Snapshot("settings-de");
        _game.Press(Key.Escape).UntilGone<SettingsProfilePopupView>();

        var settings = _game.Relaunch().SignIn().OpenSettings().Until("Einstellungen").Find<SettingsProfilePopupView>();
        Assert.Equal((false, true, true), (settings.MusicToggle.IsOn, settings.SfxToggle.IsOn, settings.VibrationToggle.IsOn));
        Assert.Equal("Deutsch", settings.LanguageDropDown.Caption.Text);
    }

    [Fact]
    public void The_back_key_closes_only_what_lies_over_the_settings()
    {
        _game.OpenSettings().Click("TID_logout").Until<DefaultPopupView>().Press(Key.Escape).UntilGone<DefaultPopupView>();
        _game.Click("TID_link_facebook").Until("ProfileDialog").Press(Key.Escape).Run(1);
        Assert.False(_game.Shows("ProfileDialog"));
        _game.Click("Language").Press(Key.Escape).Run(1);

        Assert.False(_game.Find<SettingsProfilePopupView>().LanguageDropDown.IsOpen);
        _game.Click("Close").UntilGone<SettingsProfilePopupView>();
    }

    [Fact]
    public void Facebook_is_linked_after_a_cancelled_try_and_unlinked_again()
    {
        _game.OpenSettings().Click("TID_link_facebook").Click("CancelProfile").Click("TID_link_facebook").UseLocalProfile("Ana");
        _game.Until("TID_linked_with_facebook").Snapshot("settings-linked");
        // Two tries were started but one event is expected, so the cancelled try publishes none.
        Assert.Equal("settings", Assert.Single(_game.Published("link_facebook")).Parameters!["placement"]);

        _game.Click("TID_unlink_facebook").Until("TID_link_facebook");

        Assert.False(_game.Shows("TID_linked_with_facebook"));
        Assert.Single(ServiceProvider.UserProfileService().Get().Value.Identities);
    }

    [Fact]
    public void A_profile_of_another_player_is_refused_with_a_message()
    {
        // Logging in with Mei first ties that profile to another player, so the first player's
        // attempt to link it has to fail.
        _game.LogOut().Click("TID_login_with_facebook").UseLocalProfile("Mei").Until<QuiddletTabBar>().LogOut().SignIn();

        _game.OpenSettings().Click("TID_link_facebook").Click("UseProfile").Until("LinkError").Snapshot("settings-link-error");

        Assert.Equal(false, Assert.Single(_game.Published("link_facebook")).Parameters!["success"]);
        _game.UntilGone<SpinnerLoadingView>();
    }

    [Fact]
    public void A_failed_logout_can_be_retried_and_the_player_can_come_back()
    {
        var id = _game.UserId;
        // One dropped request makes the first logout fail. The first AnswerPopup confirms the
        // logout, and the second presses the main button of the error popup, which tries again and
        // now gets through.
        _game.Requests.Drop("/accounts", times: 1);

        _game.OpenSettings().Click("TID_logout").AnswerPopup("logout_popup").AnswerPopup("TID_exception_fallback").Until<LoginView>();

        Assert.False(_game.Shows<SettingsProfilePopupView>());
        // Logging out changes the user id, and signing in again brings the earlier one back.
        Assert.NotEqual(id, ServiceProvider.GetEventTagger().UserId);
        Assert.Equal(id, _game.SignIn().UserId);
        Assert.False(ServiceProvider.LoggedUserInfoRepository().Get().IsNew);
    }
}
