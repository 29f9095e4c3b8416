/*
 * Checks when the game asks for a rating and what each answer leads to. The first test questions
 * RateConditionalService alone, day by day; the others use a signed-in game, where
 * ReachFirstOccasion and AskTwice skip days and make the two requests that an occasion needs.
 * Answers are read from published analytics events, and opened pages from the device. Skipped days
 * add up, so a later skip counts from the occasion before.
 */
using Zandrel.Analytics.User;
using Zandrel.Core.Rater;
using Zandrel.Presentation.Popups.AppRater.EngineDelivery;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

namespace Quiddlet.Game.Tests.Engagement;

public sealed class RatingTests
{
    private const string StorePage = "https://store.example.com/quiddlet";

    [Fact]
    public void Each_occasion_needs_its_age_and_two_requests_and_is_granted_once()
    {
        using var host = new HeadlessHost();
        TagActionsProvider.DaysSinceInstall().Execute();
        App.Prefs.SetString("CustomRateConditionalService", "{ damaged");

        // One request a character, a day a group.
        Assert.Equal(["..", "!.", "..", "..", "!.", ".", "!..", ".."], ((int[])[2, 2, 2, 2, 2, 1, 3, 2]).Select(Day).ToList());

        // The groups are days 0 to 7, with grants on days 1, 4 and 6. Refused requests carry over:
        // the two of day 0 let the first of day 1 through.
        string Day(int requests)
        {
            var answers = "";
            for (var request = 0; request < requests; request++)
            {
                // A new service each time, so the count and the granted occasions have to come
                // from what is stored.
                new RateConditionalService(new PlayerPrefsCache(), ServiceProvider.UserPropertiesRepository(), UserPropertyKeys.New())
                    .CanShowRater().Subscribe(granted => answers += granted ? '!' : '.');
            }

            // Slightly more than a day, so that a whole day has surely passed; over seven skips
            // the surplus is only 0.7 hours.
            host.Skip(TimeSpan.FromHours(24.1));
            return answers;
        }
    }

    [Fact]
    public void Liking_leads_to_the_rate_dialog_and_the_store_and_ends_the_asking()
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["StorePageUrl"] = StorePage } });
        ReachFirstOccasion(game).Snapshot("pre-rater");

        game.Click("Like").UntilGone<PreRaterView>().Snapshot("rate-dialog").Click("RateNow").UntilGone<RateDialogView>();

        Assert.Equal([new Uri(StorePage)], game.Host.Device.OpenedUrls);
        Assert.Equal(["like"], Answers(game));
        // This is day 5, past the second occasion, which day 4 brings to a player who put the
        // first one off.
        Assert.False(AskTwice(game, afterDays: 4).Shows<PreRaterView>());

        game.Relaunch().SignIn();
        Assert.Equal(2, App.Prefs.GetInt($"AppRaterSessionCount_{game.UserId}", 0));
    }

    /// <summary>
    /// The language of the locale es-ES goes into the address; with an empty host no page is
    /// opened, so the expected value is null.
    /// </summary>
    [Theory]
    [InlineData("help.example.com", "https://help.example.com/hc/es/requests/new")]
    [InlineData("", null)]
    public void Disliking_opens_the_support_page_if_there_is_one(string host, string? page)
    {
        using var game = TestGame.SignedIn(new() { Locale = "es-ES", Settings = { ["HelpCenterHost"] = host } });
        ReachFirstOccasion(game);

        game.Click("Dislike").UntilGone<PreRaterView>();

        Assert.Equal(page, game.Host.Device.OpenedUrls.SingleOrDefault()?.AbsoluteUri);
        Assert.False(AskTwice(game, afterDays: 4).Shows<PreRaterView>());
    }

    [Fact]
    public void Putting_it_off_brings_it_back_in_the_language_of_the_day()
    {
        using var game = TestGame.SignedIn();
        ReachFirstOccasion(game).Click("Later").UntilGone<PreRaterView>();

        ServiceProvider.TranslatorService().SetLanguage("de");
        Zandrel.Core.Navigators.NavigationService.RemoveInactiveInstances();
        AskTwice(game, afterDays: 3).Until("Frag mich später").Press(Key.Escape).UntilGone<PreRaterView>();
        // AskTwice runs before the argument is evaluated, so Find looks only once the popup is up.
        // Closing it, like Escape on day 4, counts as "later".
        AskTwice(game, afterDays: 2).Click(game.Find<PreRaterView>().PopUp.CloseButton).UntilGone<PreRaterView>();

        Assert.Equal(["later", "later", "later"], Answers(game));
        Assert.Equal(3, game.Published("apprater_popup").Count);
        Assert.False(game.Shows<DefaultPopupView>());
    }

    [Fact]
    public void Leaving_a_match_at_an_occasion_asks_over_the_home_screen()
    {
        using var game = TestGame.SignedIn();
        // One request now and one on leaving the match a day later make up the two.
        ServiceProvider.AppRaterService().ShowAppRater();

        game.Skip(TimeSpan.FromDays(1)).OpenNewMatch().LoseTurn().Until<PreRaterView>().Snapshot("pre-rater-after-match");
        game.Click("Later").UntilGone<PreRaterView>().OpenSettings();

        Assert.Equal(["later"], Answers(game));
    }

    [Fact]
    public void Requests_do_not_count_while_a_friend_challenge_is_pending()
    {
        using var game = TestGame.SignedIn();
        ServiceProvider.FriendChallengeRepository().Set("friend");

        Assert.False(AskTwice(game, afterDays: 1).Shows<PreRaterView>());
        Assert.Equal(0, ServiceProvider.RateCacheService().GetTurnPassQuantity());
    }

    private static TestGame ReachFirstOccasion(TestGame game) => AskTwice(game, afterDays: 1).Until<PreRaterView>();

    private static TestGame AskTwice(TestGame game, int afterDays)
    {
        game.Skip(TimeSpan.FromDays(afterDays));
        ServiceProvider.AppRaterService().ShowAppRater();
        ServiceProvider.AppRaterService().ShowAppRater();
        // Only gives a popup time to appear, as some callers expect none.
        return game.Run(0.5);
    }

    private static IEnumerable<object?> Answers(TestGame game) => game.Published("apprater_rate").Select(answer => answer.Parameters!["rate"]);
}
