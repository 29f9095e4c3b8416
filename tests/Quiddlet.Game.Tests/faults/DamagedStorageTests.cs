/*
 * Crosses stored keys and files with kinds of damage and runs each pair as a case. Survey plays a
 * seasoned game to learn what is stored; Try then plays a fresh one, spoils one thing while the
 * game is closed, and has the player return, take a turn and buy. Names found in one game must fit
 * another, so parts that vary, such as the user id, become an asterisk and are resolved again
 * inside the case.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Damages what a seasoned installation has stored, one thing at a time. The game must start, and play, all the same.</summary>
public sealed class DamagedStorageTests(ITestOutputHelper output)
{
    private const string Prefs = "prefs.json";
    private const string Protected = "protected.json";
    private const string FileCase = "file ";

    /// <summary>
    /// These must equal the names built in the tests to the letter: file, key, damage. The FileCase
    /// prefix decides which of the two tests gets a name.
    /// </summary>
    private static readonly HashSet<string> Usual =
    [
        "prefs.json: Zandrel.Accounts.Account deleted",
        "protected.json: session_refresh_token garbled",
        "file prefs.json halved",
        "file keys/key*.xml emptied",
    ];

    /// <summary>What the game reads but a first turn doesn't write.</summary>
    private static readonly string[] RareKeys =
    [
        "language", "vibration", "like", "eventKeyRepository", "InProgressMatchID", "InProgressScore", "Zandrel.AsyncEvents",
        "local_profile_name", "facebook_user_friends_permission_asked", "session_access_token", "session_refresh_token",
        "*.Zandrel.Tutorial.TurnLost", "*.en.Zandrel.Ftue.Content", "*.en.Zandrel.Ftue.Content.State",
    ];

    /// <summary>Each takes the stored value and gives another, or null to delete it.</summary>
    private static readonly Dictionary<string, Func<string, JsonNode?>> ValueDamage = new()
    {
        ["deleted"] = _ => null,
        ["emptied"] = _ => "",
        ["halved"] = text => text[..(text.Length / 2)],
        ["garbled"] = _ => "%|;\n,{\"é\0",
        ["a word"] = _ => "damaged",
        ["a long numeral"] = _ => "9223372036854775807",
        ["null"] = _ => "null",
        ["an empty object"] = _ => "{}",
        ["a list of null"] = _ => "[null]",
        ["null members"] = text => Regex.Replace(text, """(?<=":)("[^"]*"|\[[^\]]*\]|-?\d+)""", "null"),
        ["huge members"] = text => Regex.Replace(text, @"\d+", "999999999999999999"),
        ["the least number"] = _ => int.MinValue,
        ["the greatest number"] = _ => int.MaxValue,
        ["not a number"] = _ => new JsonObject { ["float"] = "NaN" },
    };

    /// <summary>
    /// The old content is read in full before the write begins, so one path can serve for both.
    /// Scrambling puts 0xFF, a byte that no UTF-8 text contains, at index 96, 193 and so on.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> FileDamage = new()
    {
        ["deleted"] = File.Delete,
        ["emptied"] = path => File.WriteAllBytes(path, []),
        ["halved"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]),
        ["zeroed"] = path => File.WriteAllBytes(path, new byte[new FileInfo(path).Length]),
        ["scrambled"] = path => File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Select((each, index) => index % 97 == 96 ? (byte)0xFF : each)]),
        ["a list"] = path => File.WriteAllText(path, "[]"),
    };

    [Fact]
    public void A_damaged_value_does_not_stop_the_game()
    {
        var keys = Survey(game => new[] { Prefs, Protected }
            .SelectMany(file => Read(Path.Combine(game.PlayerFolder, file)).Select(entry => (File: file, Key: entry.Key.Replace(game.UserId, "*")))));
        // Rare keys are tried even if the survey didn't find them; the damage then starts from an
        // empty text.
        Sweep.Run(output,
            from stored in keys.Union(RareKeys.Select(key => (File: Prefs, Key: key)))
            from damage in ValueDamage
            let name = $"{stored.File}: {stored.Key} {damage.Key}"
            select new Sweep.Case(name, () => Try((folder, userId) =>
                Replace(Path.Combine(folder, stored.File), stored.Key.Replace("*", userId), damage.Value))),
            Usual.Where(name => !name.StartsWith(FileCase, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_damaged_file_does_not_stop_the_game()
    {
        // Runs of 32 or more hex digits and hyphens become an asterisk, so a key file with a GUID
        // in its name turns into keys/key*.xml. The result later serves as a search pattern, and
        // Single insists on one matching file.
        var files = Survey(game => Directory.GetFiles(game.PlayerFolder, "*", SearchOption.AllDirectories)
            .Select(path => Regex.Replace(Path.GetRelativePath(game.PlayerFolder, path), "[-0-9a-f]{32,}", "*")));
        Sweep.Run(output,
            from file in files
            from damage in FileDamage
            let name = $"{FileCase}{file} {damage.Key}"
            select new Sweep.Case(name, () => Try((folder, _) => damage.Value(Directory.GetFiles(folder, file).Single()))),
            Usual.Where(name => name.StartsWith(FileCase, StringComparison.Ordinal)));
    }

    private static TestGame Seasoned()
    {
        var game = TestGame.SignedIn(new() { Settings = { ["BotChallengeIntervalInSeconds"] = 1 } });
        new PatientPlayer(game, Errand.LoseTurn).Run();
        new PatientPlayer(game, Errand.Buy).Run();
        return game.Click("CollectionsTab").Run(4);
    }

    private static List<T> Survey<T>(Func<TestGame, IEnumerable<T>> look)
    {
        using var game = Seasoned();
        // Preferences have to be on disk before the folder is read. The list below is filled
        // before the game is disposed, since the queries are lazy.
        App.Prefs.Save();
        return [.. look(game)];
    }

    private static void Try(Action<string, string> damage)
    {
        using var game = Seasoned();
        var userId = game.UserId;

        // The damage is done between closing and starting, or the closing game could write over
        // it.
        game.Relaunch(whileClosed: () => damage(game.PlayerFolder, userId));

        // Damaged missions are reported once before they are dropped.
        Assert.InRange(new PatientPlayer(game, Errand.Return).Run().Errors, 0, 1);
        // Damage to the account or a token must not turn the player into a new one.
        Assert.Equal(userId, game.UserId);
        Assert.Equal(0, new PatientPlayer(game, Errand.LoseTurn).Run().Errors);
        // One turn from the seasoning and one from just now, since the list of requests outlives
        // the relaunch.
        Assert.Equal(2, game.Requests.Post("/play").Count);
        Assert.Equal(0, new PatientPlayer(game, Errand.Buy).Run().Errors);
        game.Click("CollectionsTab").Run(4).OpenSettings();
        // What the game has written since the damage must load as well.
        game.Relaunch().Until<QuiddletTabBar>();
    }

    private static JsonObject Read(string path) => JsonNode.Parse(File.ReadAllText(path))!.AsObject();

    /// <summary>
    /// A missing key counts as empty text, and a null result removes the key.
    /// </summary>
    private static void Replace(string path, string key, Func<string, JsonNode?> damage)
    {
        var values = Read(path);
        if (damage(values[key]?.ToString() ?? "") is { } value)
            values[key] = value;
        else
            values.Remove(key);
        File.WriteAllText(path, values.ToJsonString());
    }
}
