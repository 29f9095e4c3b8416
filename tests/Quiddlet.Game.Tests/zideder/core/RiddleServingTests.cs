/*
 * Exercises the riddle pipeline from raw text to the riddle served: cleaning typed words, parsing
 * records, picking unseen riddles and sharing turns between words and pictures. The tests run on
 * memory repositories, and two stub sources put into each riddle's id how it was asked for, so a
 * run of riddles can be compared as one string. The test framework builds a new instance for each
 * test, so matches, turn state and the sources' readiness start afresh. The headless host is
 * created with the instance and disposed after the test.
 */
using System.Globalization;
using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.Infrastructure.Lemmas;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE;
using Package.Zideder.Core.Infrastructure.LemmasWithImage;
using Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;
using Zandrel.EngineDelivery.Utilities;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Infrastructure;
using Zideder.Utils;

namespace Quiddlet.Game.Tests.ZidederCore;

public sealed class RiddleServingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MemoryMatchRepository _matches = new();
    private readonly MemorySeenLemmasPerTurnRepository _turn = new();
    private readonly Source _words = new("w");
    private readonly Source _pictures = new("p");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Turkish casing turns "I" into a dotless "ı", so lower-casing by the current culture would
    /// give "ırıs" for "IRIS". The rows also fix which marks go: "Á" and "ú" lose their accents,
    /// while "ñ" and "ü" are kept as letters of their own.
    /// </summary>
    [Theory]
    [InlineData("  ÁRBOL ", "arbol")]
    [InlineData("Ñandú", "ñandu")]
    [InlineData("über", "über")]
    [InlineData("IRIS iris", "iris iris")]
    public void Cleaning_is_the_same_in_a_Turkish_culture(string typed, string clean)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Assert.Equal(clean, typed.GetClean());
        }
        finally
        {
            // Restored even when the assertion throws, so that the Turkish culture does not leak
            // into whatever runs next in this context.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_record_is_trimmed_and_cleaned_and_its_answer_ignores_case_and_accents()
    {
        // The input ends in "\r\n\n", so a single result shows that the blank line makes no record
        // and that the carriage return stays out of the definition.
        var riddle = Assert.Single(FileLemmaRepository.Parse("17; Camión ;Lleva carga\r\n\n"));

        Assert.Equal(("17", "camion", "Lleva carga"), (riddle.Id, riddle.Word, riddle.Definition));
        Assert.Equal([true, true, false], new[] { "Camión", "CAMION", "camiones" }.Select(riddle.CheckAnswer));
        // ToList forces the enumeration: a lazy sequence would not throw before it was read.
        Assert.Throws<InvalidDataException>(() => FileLemmaRepository.Parse("17;camion").ToList());
    }

    [Fact]
    public void Easy_riddles_come_first_and_none_repeats_until_all_were_seen_even_after_a_damaged_list()
    {
        // The key ends in the player id that the service's last argument returns, so the service
        // meets this unreadable list and has to carry on as if nothing had been seen.
        App.Prefs.SetString("lemmas:me", "{broken");
        var seen = new PlayerPrefsSeenLemmasRepository();
        var riddles = new MemoryLemmaRepository("abcd".Select(id => Sample.Riddle($"{id}")));
        var service = new LemmaService(riddles, seen, () => "en", new EasyTable("c"), () => "me");

        // Each riddle is marked seen before the next is asked for, which is what forces four
        // different ones out of a pool of four.
        var served = string.Concat(Enumerable.Range(0, 4).Select(_ => service.GetFTUELemma(false).Do(next => service.MarkSeen(next.Id)).Value.Id));

        // The first place is fixed, because the table names "c" as the easy one. The other three
        // may come in any order, so the ids are sorted before they are compared.
        Assert.Equal(('c', "abcd"), (served[0], string.Concat(served.Order())));
        Assert.Empty(seen.GetSeenLemmaIds("someone else"));
        // With all four seen, another request still yields a riddle and empties the stored list.
        // That riddle is not marked, hence "[]" and not a list of one.
        Assert.True(service.GetLemma().HasValue);
        Assert.Equal("[]", App.Prefs.GetString("lemmas:me", ""));
    }

    /// <summary>
    /// With one stored match all riddles are asked for as tutorial ones and come from words. With
    /// two, the first three are first-time ones, as ftueContentAmount is 3, and the sources
    /// alternate: "w* p* w*", then plain "p w". If pictures are disabled or not ready, words take
    /// their places and the count of three still holds.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "w! w! w! w! w!")]
    [InlineData(2, true, true, "w* p* w* p w")]
    [InlineData(2, true, false, "w* w* w* w w")]
    [InlineData(2, false, true, "w* w* w* w w")]
    public void Words_and_pictures_take_turns_and_each_turn_starts_easy(int matches, bool picturesEnabled, bool picturesReady, string expected)
    {
        var proxy = Proxy(matches, picturesEnabled);
        _pictures.IsReady = picturesReady;
        Assert.False(proxy.HasSeenFtueContentInTurn());

        // Marking through the proxy is what uses up the first-time allowance, and it also turns
        // HasSeenFtueContentInTurn true.
        var served = Enumerable.Range(0, 5).Select(_ => proxy.GetLemma().Do(next => proxy.MarkSeen(next.Id)).Value.Id);

        Assert.Equal(expected, string.Join(' ', served));
        Assert.True(proxy.HasSeenFtueContentInTurn());
    }

    [Fact]
    public void With_no_source_ready_nothing_is_served()
    {
        _words.IsReady = _pictures.IsReady = false;

        Assert.False(Proxy(matches: 2, picturesEnabled: true).GetLemma().HasValue);
    }

    [Fact]
    public void Whether_pictures_take_part_is_asked_again_at_each_reload()
    {
        var enabled = false;
        var proxy = Proxy(matches: 2, () => enabled);
        // Serves without marking anything as seen, so riddles stay first-time ones, "*", even at
        // the fourth of a run.
        string Serve(int count) => string.Join(' ', Enumerable.Range(0, count).Select(_ => proxy.GetLemma().Value.Id));

        Assert.Equal("w* w*", Serve(2));
        enabled = true;
        // The reload makes the changed flag count and starts the rotation again at words: after
        // two word riddles the next is "w*", then "p*".
        proxy.Reload(() => "de");
        Assert.Equal("w* p* w* p*", Serve(4));
        enabled = false;
        proxy.Reload(() => "de");
        Assert.Equal("w* w* w*", Serve(3));
    }

    [Fact]
    public void The_sixth_picture_pushes_out_the_first_whose_riddle_is_then_passed_over()
    {
        var images = new InMemoryQuizImagesService(5, new UrlImageService());
        var pool = new LemmasWithImageRepository(images);
        // A riddle joins the pool when Set emits for its picture. The service holds five, so
        // storing "6" drops the picture of "1".
        foreach (var riddle in "123456".Select(id => Sample.Riddle($"{id}", imageUrl: $"{id}.png")))
            images.Set(riddle, Texture.Solid(1, 1, Color.White)).Subscribe(_ => pool.Add(riddle));

        // Tuple items are evaluated from left to right, so the count is taken after GetRandom has
        // passed over riddle "1".
        Assert.Equal(("2", 5), (pool.GetRandom().Value.Id, pool.GetCount()));
    }

    private ProxyLemmaService Proxy(int matches, bool picturesEnabled) => Proxy(matches, () => picturesEnabled);

    private ProxyLemmaService Proxy(int matches, Func<bool> picturesEnabled)
    {
        // The number of stored matches is what separates the tutorial rows from the others in
        // these tests.
        for (var i = 0; i < matches; i++) _matches.Put(Sample.Match($"m{i}"));
        return new ProxyLemmaService(_matches, _pictures, _words, _turn, picturesEnabled, new ProxyLemmaServiceConfigs(1, 1, ftueContentAmount: 3));
    }

    /// <summary>Its riddles' ids tell how they were asked for: "*" for a first-time one, "!" in the tutorial.</summary>
    private sealed class Source(string name) : IQuizService
    {
        public bool IsReady { get; set; } = true;

        public Maybe<IQuiz> GetLemma() => Riddle("");

        public Maybe<IQuiz> GetFTUELemma(bool isOnTutorial) => Riddle(isOnTutorial ? "!" : "*");

        public void MarkSeen(string id)
        {
        }

        public void Reload(Func<string> languageFunc)
        {
        }

        /// <summary>
        /// A source that is not ready passes null to Maybe.Of, which stands for having no riddle.
        /// </summary>
        private Maybe<IQuiz> Riddle(string mark) => Maybe.Of<IQuiz>(IsReady ? Sample.Riddle(name + mark) : null);
    }

    private sealed class EasyTable(string id) : IFtueLemmaProvider
    {
        /// <summary>
        /// The same single entry is returned for any language and for tutorial and ordinary matches
        /// alike.
        /// </summary>
        public Dictionary<string, string> GetLemmas(string lang, bool isTutorialMatch) => new() { [id] = id };
    }
}
