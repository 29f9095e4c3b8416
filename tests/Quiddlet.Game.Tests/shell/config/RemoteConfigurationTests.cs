/*
 * Checks what the game makes of settings, time and campaign sent by its server. Reply scripts the
 * next answer of the backend, and Await then runs the call that receives it, so the reply has to
 * be set first.
 */
using Quiddlet.Game.Tests.Backend;

namespace Quiddlet.Game.Tests.Shell;

public sealed class RemoteConfigurationTests : IDisposable
{
    private readonly ScriptedBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void Each_load_replaces_the_settings_and_names_ignore_case()
    {
        var settings = ServiceProvider.GameSettingsService();

        _backend.Reply(200, """{"settings":{"bonus_enabled":"TRUE","BONUS_REWARD_QTY":"100"}}""").Await(settings.Initialize());
        Assert.Equal((true, 100), (ServiceProvider.Feature().IsBonusEnabled(), settings.GetInt("bonus_reward_qty")));

        // The second answer is empty, so both values fall back to false and 0 instead of keeping
        // what the first load brought.
        _backend.Reply(200, """{"settings":{}}""").Await(settings.Initialize());
        Assert.Equal((false, 0), (ServiceProvider.Feature().IsBonusEnabled(), settings.GetInt("bonus_reward_qty")));
    }

    /// <summary>
    /// The number is 1,000,000,000 seconds after 1970 once divided by 1000; read as seconds it
    /// would not fit into a DateTime.
    /// </summary>
    [Fact]
    public void The_server_time_is_in_milliseconds() => Assert.Equal(
        new DateTime(2001, 9, 9, 1, 46, 40), _backend.Reply(200, """{"time":1000000000000}""").Await(ServiceProvider.TimeService().GetUtcNow()));

    /// <summary>
    /// A name without the QDX-AB pattern has no number and leaves only missions on. The images
    /// campaign depends on the language: Spanish gets pictures, German loses even the missions. The
    /// longer trivia name does not count as the shorter one, so it brings lives but no questions.
    /// </summary>
    [Theory]
    [InlineData("", "en", null, "Missions")]
    [InlineData("SPRING-PROMO", "en", null, "Missions")]
    [InlineData("QDX-AB034-LEMMAS_WITH_IMAGES", "es", 34, "Missions Pictures")]
    [InlineData("QDX-AB017-LEMMAS_WITH_IMAGES", "de", 17, "")]
    [InlineData("QDX-AB002-TRIVIA", "en", 2, "Missions Questions Trivia")]
    [InlineData("QDX-AB003-TRIVIA_INFINITE_LIVES", "en", 3, "Missions Trivia Lives")]
    public void The_campaign_switches_features(string campaign, string language, int? number, string expected)
    {
        // Language and new-user flag are set before the campaign is requested, because the request
        // reports the flag as its lifeState.
        App.Prefs.SetString("language", language);
        ServiceProvider.LoggedUserInfoRepository().SetIsNew(true);
        _backend.Reply(200, $$"""{"Campaign":"{{campaign}}"}""").Await(ServiceProvider.Campaign().Postulate());

        var feature = ServiceProvider.Feature();
        (string Name, bool IsOn)[] switches =
        [
            ("Missions", feature.IsMissionsEnabled()),
            ("Pictures", feature.IsLemmaWithImageEnabled()),
            ("Questions", feature.IsQuestionRiddleEnabled()),
            ("Trivia", feature.IsTriviaZidederEnabled()),
            ("Lives", feature.HasInfiniteLives()),
        ];

        Assert.Equal(expected, string.Join(' ', switches.Where(each => each.IsOn).Select(each => each.Name)));
        Assert.Equal(number, ServiceProvider.Campaign().GetCampaignNumber());
        Assert.Equal("""{"lifeState":"new"}""", _backend.Sent[0].Body);
    }
}
