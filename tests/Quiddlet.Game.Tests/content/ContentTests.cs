/*
 * Checks the shipped content: word and picture riddles, first-time tables, drawings, skins and
 * sounds. It loads them through the game's own repositories and Resources, so a file the game
 * couldn't read fails here as well. Both riddle tests hand their list to AssertNoFaults, which
 * applies the same rules in each language, while the table tests compare ids with those from
 * IdsOf. The sound test works from the string literals in the game's assembly, which TextsIn reads
 * out.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using System.Text.RegularExpressions;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE;
using Zandrel.Utils.Extensions;
using Zankeyboard.Runtime;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.EngineDelivery.Game;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests.Content;

/// <summary>Reads what ships in assets/ the way the game does.</summary>
public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// The limit itself is allowed: 110 characters pass and 111 fail.
    /// </summary>
    private const int LongestClue = 110;

    /// <summary>
    /// No test reads this field. It keeps a host alive for the length of each test, and Dispose
    /// ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("es", 600, 0)]
    [InlineData("en", 1000, 10_000)]
    [InlineData("pt", 600, 20_000)]
    [InlineData("de", 600, 30_000)]
    [InlineData("fr", 600, 40_000)]
    [InlineData("it", 600, 50_000)]
    public void Word_riddles_are_sound(string language, int atLeast, int idBlock)
    {
        var riddles = new FileLemmaRepository(() => language).GetAll();

        Assert.InRange(riddles.Count, atLeast, int.MaxValue);
        // Each language numbers its riddles in a block of its own, so ids never clash between
        // languages: English runs from 10001 to 19999 and Spanish from 1 to 9999.
        Assert.All(riddles, riddle => Assert.InRange(int.Parse(riddle.Id), idBlock + 1, idBlock + 9999));
        AssertNoFaults(riddles, language);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("pt")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("it")]
    public void Picture_riddles_are_sound(string language)
    {
        // An entry holds one picture and a set of texts per language. GetProperty throws when a
        // language, answer or clue is missing, so a gap in the translations fails the test too.
        // The picture's name serves as the riddle's id.
        var catalogue = JsonElement.Parse(Resources.LoadText("PictureRiddles/catalogue")!).EnumerateArray()
            .Select(entry => (Picture: entry.GetProperty("picture").ToString(), Texts: entry.GetProperty(language)))
            .Select(entry => new Lemma(entry.Picture, $"{entry.Texts.GetProperty("answer")}", $"{entry.Texts.GetProperty("clue")}"))
            .ToList();

        Assert.Equal(60, catalogue.DistinctBy(riddle => riddle.Id).Count());
        Assert.All(catalogue, riddle => Assert.NotNull(Texture.Decode(Resources.LoadBytes($"PictureRiddles/{riddle.Id}"))));
        AssertNoFaults(catalogue, language);
    }

    [Theory]
    [InlineData("es", false, false, 239)]
    [InlineData("es", true, false, 203)]
    [InlineData("pt", false, false, 60)]
    [InlineData("pt", true, false, 343)]
    [InlineData("de", true, false, 300)]
    [InlineData("fr", false, false, 340)]
    [InlineData("it", false, false, 368)]
    [InlineData("en", false, false, 60)]
    [InlineData("en", false, true, 447)]
    public void Each_player_gets_the_right_first_time_table(string language, bool inTutorial, bool american, int size)
    {
        var table = new FtueLemmaProviderTypeB(new FtueLemmaIdsDataContainer(american)).GetLemmas(language, inTutorial);

        Assert.Equal(size, table.Count);
        // Except leaves the keys that the language has no riddle for, so a table that names a
        // removed riddle fails here.
        Assert.Empty(table.Keys.Except(IdsOf(language)));
    }

    [Fact]
    public void Tables_that_are_not_in_use_also_name_only_shipped_riddles()
    {
        // A table's name isn't matched to a language here, so its keys are checked against the
        // riddles of all languages together.
        var ids = Mode.Languages.SelectMany(IdsOf).ToHashSet();
        var tables = Resources.List(FtueTable.Folder);

        Assert.NotEmpty(tables);
        Assert.All(tables, name => Assert.Empty(FtueTable.Read(Path.GetFileName(name)).Keys.Except(ids)));
    }

    [Fact]
    public void Every_drawing_ships_with_its_picture_compiled_from_it_as_it_is_now()
    {
        var drawings = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets"), "*.svg", SearchOption.AllDirectories);

        Assert.NotEmpty(drawings);
        Assert.All(drawings, drawing =>
        {
            var compiled = Path.ChangeExtension(drawing, ".skp");
            Assert.True(File.Exists(compiled), $"{compiled} is missing: dotnet run --project tools/Quiddlet.Assets -- drawings");
            // Compares byte for byte with a fresh compilation, so any edit to a drawing needs the
            // tool to be run again. This relies on equal input giving equal output.
            Assert.True(
                File.ReadAllBytes(compiled).AsSpan().SequenceEqual(Resources.CompileDrawing(drawing)),
                $"{compiled} is out of date: dotnet run --project tools/Quiddlet.Assets -- drawings");
        });
    }

    [Fact]
    public void Every_skin_set_has_two_different_tokens()
    {
        Assert.All(Enum.GetValues<ZadazuvIdav.Skins>(), skin =>
        {
            var set = Mode.SkinRepository().Get(skin)!;
            Assert.NotEqual(set.PlayerSkin, set.OpponentSkin);
        });
    }

    [Fact]
    public void The_shipped_sounds_play_and_are_those_that_the_game_names()
    {
        // The pattern below finds sounds by their ending. These names lack it and have to be
        // listed by hand, or a missing file would go unnoticed.
        string[] withoutSuffix = ["Daily_reward", "Duplicador_activate", "winTemp", "WinMatch", "LoseTurn", "StrikeOff"];
        var texts = TextsIn(typeof(Mode).Assembly).ToList();
        var named = texts.Where(text => Regex.IsMatch(text, @"^[\w/]+_(SFX|MSC|music_loop)$")).ToList();
        var shipped = Resources.List("Audio/Sfx").Concat(Resources.List("Audio/Music")).ToList();

        Assert.NotEmpty(named);
        // Checked both ways: every sound the code names is shipped, and every shipped sound
        // appears in the code. Folders are dropped first, since a literal may hold a path or a
        // bare name.
        Assert.Empty(named.Concat(withoutSuffix).Select(Path.GetFileName).Except(shipped.Select(Path.GetFileName)));
        Assert.Empty(shipped.Select(Path.GetFileName).Except(texts.Select(Path.GetFileName)));
        // Music has to last 30 to 60 seconds. Other sounds need only be longer than nothing, with
        // the same upper limit.
        Assert.All(shipped, name => Assert.InRange(AudioClip.Load(name)!.Length, name.Contains("Music/") ? 30 : 0.01f, 60));
    }

    private static IEnumerable<string> IdsOf(string language) => new FileLemmaRepository(() => language).GetAll().Select(riddle => riddle.Id);

    /// <summary>
    /// Collects the faults of all riddles into one message, so a single run lists everything to
    /// repair. The keyboard has to be set to the language first, because its keys decide which
    /// letters can be typed.
    /// </summary>
    private static void AssertNoFaults(List<Lemma> riddles, string language)
    {
        var keyboard = KeyboardTemplate.Keyboard();
        keyboard.Init(language, region: null);
        var words = new HashSet<string>();

        var faults = riddles.SelectMany(riddle => FaultsOf(riddle).Select(fault => $"{riddle.Id} {riddle.Word}: {fault}")).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        IEnumerable<string> FaultsOf(Lemma riddle)
        {
            // `words` is shared by all calls and fills up as the riddles are walked, so the later
            // of two equal answers is reported. Accents are ignored, so words that differ only in
            // them count as equal.
            if (!words.Add(riddle.Word.IgnoreDiacritics())) yield return "repeated";
            if (riddle.Word.Length is < 4 or > DisplayTemplates.SlotCount) yield return "too short or too long";
            if (riddle.Word.Any(letter => keyboard.GetKey(letter) is null)) yield return "can't be typed";
            if (riddle.Definition.Length is 0 or > LongestClue) yield return "the clue is empty or too long";
            if (GivesAway(riddle)) yield return $"given away by \"{riddle.Definition}\"";
        }
    }

    /// <summary>Whether the clue holds the answer, even inside another word, or a word that starts with its stem.</summary>
    private static bool GivesAway(Lemma riddle)
    {
        var (word, clue) = (riddle.Word.IgnoreDiacritics(), riddle.Definition.IgnoreDiacritics());
        // The stem drops the last two letters but keeps at least four: "mountain" gives "mounta",
        // and a word of five letters gives its first four. The outer Min keeps the cut inside
        // words shorter than four.
        var stem = word[..Math.Min(word.Length, Math.Max(4, word.Length - 2))];
        // The whole answer counts anywhere in the clue, but the shorter stem only at the start of
        // a word, where a chance match is less likely.
        return clue.Contains(word) || Regex.IsMatch(clue, $@"\b{Regex.Escape(stem)}");
    }

    /// <summary>Every string literal in an assembly's code.</summary>
    private static IEnumerable<string> TextsIn(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        // Offset 0 of the string heap is a reserved empty entry, so the walk starts at 1 and ends
        // when the next handle is nil. The file stays open until the caller has finished
        // enumerating.
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
            yield return metadata.GetUserString(text);
    }
}
