using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Riddles;

/// <summary>The riddles that ship with the game, each kind read when it is first asked for.</summary>
internal static class RiddleLibrary
{
    public const string PicturesRoute = "/game/pictures";

    private const string FallbackLanguage = "en";
    private const string WordFilePrefix = "RariridIrezir-";

    private static readonly Lazy<PictureEntry[]> PictureEntries = new(() => Content.Asset<PictureEntry[]>("PictureRiddles/catalogue.json"));
    private static readonly Lazy<ILookup<string, Riddle>> PictureRiddles = ByLanguage(ReadPictures);
    private static readonly Lazy<ILookup<string, Riddle>> WordRiddles = ByLanguage(ReadWords);
    private static readonly Lazy<ILookup<string, Riddle>> TriviaQuestions = ByLanguage(ReadTrivia);
    private static readonly Lazy<HashSet<string>> KnownIds = new(ReadKnownIds);

    /// <summary>None for a language that has none: the game then asks a word riddle, which beats a clue in a foreign tongue.</summary>
    public static IEnumerable<Riddle> Pictures(string language) => PictureRiddles.Value[language];

    public static IEnumerable<Riddle> Words(string language) => OrFallback(WordRiddles.Value, language);

    public static IEnumerable<Riddle> Trivia(string language) => OrFallback(TriviaQuestions.Value, language);

    /// <summary>
    /// Whether the shipped files hold a riddle with this id: one that is dealt, in any language, or one of the game's own word
    /// riddles, which it reports by the id of its line in the same file. Whatever the files hold is known, so new riddles are too.
    /// </summary>
    public static bool IsKnown(string id) => KnownIds.Value.Contains(id);

    /// <summary>Only a name in the catalogue becomes a path.</summary>
    public static string? PictureFile(string name) =>
        PictureEntries.Value.Any(entry => entry.Picture == name) ? Content.AssetPath($"PictureRiddles/{name}.png") : null;

    private static Lazy<ILookup<string, Riddle>> ByLanguage(Func<IEnumerable<Riddle>> read) =>
        new(() => read().ToLookup(riddle => riddle.Language));

    private static IEnumerable<Riddle> OrFallback(ILookup<string, Riddle> riddles, string language) =>
        riddles[riddles.Contains(language) ? language : FallbackLanguage];

    private static HashSet<string> ReadKnownIds()
    {
        static IEnumerable<Riddle> All(Lazy<ILookup<string, Riddle>> riddles) => riddles.Value.SelectMany(language => language);

        var gamesWordIds = All(WordRiddles).Select(riddle => riddle.Id[WordId(riddle.Language, "").Length..]);
        return [.. All(WordRiddles).Concat(All(PictureRiddles)).Concat(All(TriviaQuestions)).Select(riddle => riddle.Id), .. gamesWordIds];
    }

    private static string WordId(string language, string line) => $"word-{language}-{line}";

    private static IEnumerable<Riddle> ReadPictures() =>
        from entry in PictureEntries.Value
        from version in entry.Versions
        select new Riddle(
            $"picture-{version.Language}-{entry.Id}",
            "IMAGE",
            version.Language,
            version.Text.Clue,
            version.Text.Answer,
            $"{PicturesRoute}/{Uri.EscapeDataString(entry.Picture)}.png");

    private static IEnumerable<Riddle> ReadWords() =>
        from file in Directory.EnumerateFiles(Content.AssetPath(""), $"{WordFilePrefix}*.txt")
        let language = Path.GetFileNameWithoutExtension(file)[WordFilePrefix.Length..]
        from line in File.ReadLines(file)
        let fields = line.Split(';', StringSplitOptions.TrimEntries)
        where fields.Length >= 3
        select new Riddle(WordId(language, fields[0]), "TEXT", language, Clue: fields[2], Solution: fields[1]);

    private static IEnumerable<Riddle> ReadTrivia() =>
        from language in Content.Catalogue<Dictionary<string, TriviaEntry[]>>("trivia.json")
        from entry in language.Value
        select new Riddle(
            $"trivia-{language.Key}-{entry.Id}", "TRIVIA", language.Key, entry.Question, entry.Answer, WrongAnswers: entry.Wrong);

    /// <summary>One picture with its riddle in each of the game's languages, every one of which must be there.</summary>
    internal sealed record PictureEntry(
        int Id, string Picture, PictureText En, PictureText Es, PictureText De, PictureText Fr, PictureText It, PictureText Pt)
    {
        public (string Language, PictureText Text)[] Versions => [("en", En), ("es", Es), ("de", De), ("fr", Fr), ("it", It), ("pt", Pt)];
    }

    internal sealed record PictureText(string Clue, string Answer);

    internal sealed record TriviaEntry(int Id, string Question, string Answer, string[] Wrong);
}
