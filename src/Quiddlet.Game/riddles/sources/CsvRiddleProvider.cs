/*
 * Serves riddles from a word list in the resources and remembers per user which were answered.
 * GetRiddles parses the list in the background, then Unseen numbers the words, leaves out the ids
 * in Seen and shuffles the rest. AnswerRiddle adds to those ids in the preferences, so the next
 * fetch leaves the answered words out.
 */
using System.Globalization;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Riddles.Dictionaries;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Utils.Extensions;

namespace Zandrel.Core.Riddles.Infrastructure;

/// <summary>Turns a shipped word list into riddles that have a solution and no clue.</summary>
public sealed class CsvRiddleProvider(string stem, IUserProfileService userProfileService) : IRiddleAPI
{
    // The only list there is. Ids are positions in it, so what was seen is kept under this language too.
    private const string ListLanguage = "es";

    private Maybe<string> SeenKey => userProfileService.Get().Select(user => $"{user.Id}.Riddles.csv.Seen.{ListLanguage}");

    /// <summary>
    /// Without a user nothing counts as seen. Blank entries are dropped, so a stray comma adds no
    /// id.
    /// </summary>
    private string[] Seen => SeenKey.Select(key => App.Prefs.GetString(key, "")).OrElse("").Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The language asked for is ignored; the list is always that of ListLanguage.
    /// </summary>
    public IObservable<List<Riddle>> GetRiddles(string language) =>
        MainThread.InBackground(() => WordList.Parse(Resources.LoadText($"{stem}-{ListLanguage}"))).Select(Unseen);

    public IObservable<Unit> AnswerRiddle(Riddle[] riddles, bool correct, RiddleRate rate)
    {
        // Written during the call itself, whether or not anyone subscribes. An id answered twice
        // is stored twice, which does no harm to the comparison in Unseen.
        if (SeenKey.TryGet(out var key))
            App.Prefs.SetString(key, string.Join(',', Seen.Concat(riddles.Select(riddle => riddle.Id))));

        return Streams.ReturnUnit();
    }

    public IObservable<List<Riddle>> GetUnrated() => throw NotRated();

    public IObservable<Unit> TinderRate(string riddleId, RiddleRate rate) => throw NotRated();

    public IObservable<Unit> Report(string riddleId, ReportOption report, Maybe<ReportSourceEnum> reportSource) => throw NotRated();

    private static NotImplementedException NotRated() => new("The words of a list can't be rated or reported.");

    private List<Riddle> Unseen(List<string> words)
    {
        // Numbered before filtering, so that an id stays the position in the whole list. With
        // three words and "1" seen, ids 0 and 2 are left.
        var riddles = words
            .Select((word, index) => Riddle.OfText(index.ToString(CultureInfo.InvariantCulture), word, "", "NO_RIDDLE"))
            .ExceptBy(Seen, riddle => riddle.Id)
            .ToList();
        ListExtensions.Shuffle(riddles);
        return riddles;
    }
}
