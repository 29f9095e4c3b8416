/*
 * Checks the settings that come with the game or its machine: property files, the settings asset,
 * server addresses, command line arguments and stored preferences. A headless host surrounds each
 * test, so values set in static places are used within a run.
 */
using System.Text.Json;
using Zandrel.Core.Settings;

namespace Quiddlet.Game.Tests.Shell;

public sealed class LocalConfigurationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Properties Parse(string text)
    {
        var properties = new Properties();
        properties.Load(new StringReader(text));
        return properties;
    }

    /// <summary>
    /// A hash starts a comment anywhere, so "key#=value" has no equals sign left. The first equals
    /// sign splits the line, one matching pair of double quotes is removed, and a lone carriage
    /// return ends a line. The last of two equal keys wins, even when empty.
    /// </summary>
    [Theory]
    [InlineData(" key = value # why", "value")]
    [InlineData("# key=value", null)]
    [InlineData("key#=value", null)]
    [InlineData("key=a=b", "a=b")]
    [InlineData("key=\"'a'\"", "'a'")]
    [InlineData("key=\"a", "\"a")]
    [InlineData("key=first\rkey=", "")]
    public void Property_lines(string text, string? expected) => Assert.Equal(expected, Parse(text).GetProperty("key"));

    [Fact]
    public void A_read_takes_the_local_value_then_the_asset_then_the_default()
    {
        LocalProperties.SetProperties(Parse("ShopEnabled=FALSE\nMissionsEnabled=no\nGameID="));

        Assert.False(QdxSettings.GetBoolOrDefault("ShopEnabled", true));
        // "no" is not a boolean, so the asset's true is used rather than the default of false. An
        // empty GameID, by contrast, is a valid string and is returned as it is.
        Assert.True(QdxSettings.GetBoolOrDefault("MissionsEnabled", false));
        Assert.Equal("", QdxSettings.GetStringOrDefault("GameID", "default"));
        Assert.Equal("quiddlet", new ApplicationSettings().GameId);
        Assert.Equal(2.5f, QdxSettings.GetFloatOrDefault("BotChallengeIntervalInSeconds", 2.5f));
        Assert.Equal(7, QdxSettings.GetIntOrDefault("Unknown", 7));
    }

    [Fact]
    public void The_host_points_every_address_at_its_server()
    {
        ServerAddresses.Use(new Uri("https://play.test:8443/"));

        Assert.Equal("https://play.test:8443/game", ServerAddresses.Backend);
        Assert.Equal("https://play.test:8443/platform/quiddlet", new ApplicationSettings().ServicesUrl);
    }

    [Fact]
    public void An_entry_may_hold_a_value_for_each_platform_or_environment()
    {
        var asset = JsonSerializer.Deserialize<ScriptableEngineSettings>("""
            { "Settings": [
              { "Kind": "PlatformInt", "Id": "device", "Editor": 1, "Android": 2 },
              { "Kind": "PlatformInt", "Id": "editor", "Editor": 1, "Android": 2, "IgnoreEditor": false },
              { "Kind": "EnvironmentInt", "Id": "environment", "Qa": 3, "Production": 4 } ] }
            """)!;

        // The device entry gives its Android value, the second its Editor value because
        // IgnoreEditor is false, and the last its Production value. Ids are case-sensitive.
        Assert.Equal([2, 1, 4], asset.Settings.Select(setting => asset.Get<int>(setting.Id)));
        Assert.Throws<InvalidCastException>(() => asset.Get<string>("device"));
        Assert.Throws<KeyNotFoundException>(() => asset.Get<int>("Device"));
    }

    [Fact]
    public void Options_take_the_next_argument_unless_it_is_an_option()
    {
        var arguments = new Arguments(["game", "-quiet", "-level", "3", "word"]);

        // "-quiet" is followed by another option, so it is present without a value: an empty
        // string, or 0 as a number, and not the default.
        Assert.Equal(("", 3, 0), (arguments.GetString("quiet", "?"), arguments.GetInt("level", 9), arguments.GetInt("quiet", 9)));
        // "word" has no dash, so it must not be read as an option called "ord".
        Assert.False(arguments.GetBool("ord"));
    }

    [Fact]
    public void Only_a_stored_one_is_true()
    {
        IPlayerPrefs prefs = new PlayerPrefsRepository();
        prefs.Set("flag", true);
        prefs.Set("two", 2);

        // True is stored as 1, and a stored 2 reads as false although the default is true, since
        // defaults apply only to absent keys.
        Assert.Equal((1, false, true), (prefs.GetInt("flag", 7), prefs.GetBool("two", true), prefs.GetBool("absent", true)));
        Assert.Null(prefs.GetString("absent", null));
    }
}
