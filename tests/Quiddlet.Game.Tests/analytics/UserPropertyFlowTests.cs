/*
 * Plays whole games through TestGame and checks which user properties the event tagger holds after
 * a login, a level-up, a logout and a start with a damaged store. Reported fetches the tagger's
 * current properties at each read, and Values picks several of them in a given order. Tests that
 * need the login's properties first wait until coins_balance is there.
 */
using Zandrel.Analytics.Data;
using Zandrel.Presentation.Screens.Login;
using Zandrel.TurnBased.Events.Infrastructure;

namespace Quiddlet.Game.Tests.Analytics;

public sealed class UserPropertyFlowTests
{
    private static Properties Reported => ServiceProvider.GetEventTagger().UserInfo.Properties;

    [Fact]
    public void A_login_is_reported_without_anything_personal_reaching_the_file()
    {
        using var game = TestGame.SignedIn(new() { Player = "Marguerite" });
        game.Until(() => Reported.ContainsKey("coins_balance"));

        Assert.Equal(game.UserId, ServiceProvider.GetEventTagger().UserId);
        Assert.Equal(
            [game.UserId, game.Email, "", 1, ServiceProvider.UserLives().Get()!.MaxQuantity, 0, "en", "en"],
            Values("user_id", "email", "facebook_name", "level", "lives_balance", "days_since_install", "language_device", "language_app"));
        Assert.Contains("amplitude nav_game_splash {}", HubTests.Journal());
        Assert.DoesNotContain(HubTests.Journal(), line => line.Contains(game.Player, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_level_up_is_reported_once_however_often_the_tag_has_run()
    {
        using var game = TestGame.SignedIn();
        game.Until(() => Reported.ContainsKey("coins_balance"));
        // Runs the tag once more on purpose: if each run added its own subscription, the level-up
        // would be reported twice and levels would hold [2, 2].
        TagActionsProvider.UserProperties().Execute();
        var levels = new List<object>();
        ServiceProvider.GetEventTagger().OnUserInfoUpdate(user => levels.Add(user.Properties["level"]));

        // The current level's whole MaxXp is enough to go from level 1 to 2.
        ServiceProvider.ProgressionService().AddExperience(ServiceProvider.ProgressionService().Current.MaxXp);

        Assert.Equal([2], levels);
    }

    [Fact]
    public void Logout_forgets_the_account_and_keeps_the_install_date()
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["BotChallengeEnabled"] = false } });
        // The 36 hours come to one whole day since the install, which the last assertion expects.
        game.Relaunch(away: TimeSpan.FromHours(36)).SignIn();

        game.OpenSettings().Click("TID_logout").AnswerPopup("logout_popup").Until<LoginView>();

        // ab_test_group is left out of the comparison, whether it is there or not.
        Assert.Equal(["days_since_install", "language_device", "language_app"], Reported.Data.Keys.Except(["ab_test_group"]));
        game.SignIn().Relaunch().SignIn();
        // A logout that also dropped the install date would start the count again and give 0.
        Assert.Equal(1, Reported["days_since_install"]);
    }

    [Theory]
    [InlineData("[1, 2")]
    [InlineData("""{"days_since_install": "never"}""")]
    public void A_damaged_store_starts_afresh(string stored)
    {
        // The text has to be in place before the game starts and reads it. One case is broken
        // JSON, the other valid JSON whose value is no date.
        using var game = TestGame.Launch(new() { BeforeStart = _ => App.Prefs.SetString("bundleKey", stored) });
        game.Until<LoginView>();

        Assert.Equal(0, Reported["days_since_install"]);
        // A new repository finds a date, so the fresh start was also stored and not just counted
        // in memory.
        Assert.True(new SharedPreferencesUserPropertiesRepository().Get<DateTime>("days_since_install").HasValue);
    }

    private static IEnumerable<object> Values(params string[] keys) => keys.Select(key => Reported[key]);
}
