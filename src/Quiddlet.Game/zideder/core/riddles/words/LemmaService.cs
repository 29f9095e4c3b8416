/*
 * Draws random word riddles from the repository, leaving out the ids that the seen list holds for
 * the current user. Easy riddles come from the provider's table for the language, and ordinary
 * ones take over when all of those are seen.
 */
using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE;
using Zandrel.Utils.Extensions;
using Zideder.Core.Infrastructure;

namespace Zideder.Core.Domain.Lemma;

/// <summary>Picks word riddles that the player hasn't seen.</summary>
public sealed class LemmaService(
    ILemmaRepository lemmas,
    ISeenLemmasRepository seenLemmas,
    Func<string> languageFunc,
    IFtueLemmaProvider ftueProvider,
    Func<string> userId) : IQuizService
{
    /// <summary>
    /// The language of the loaded riddles. Easy ids are looked up among those, so the two must
    /// match.
    /// </summary>
    private string _language = languageFunc();

    public void MarkSeen(string id) => seenLemmas.Add(userId(), id);

    public Maybe<IQuiz> GetLemma()
    {
        var seen = seenLemmas.GetSeenLemmaIds(userId());
        var all = lemmas.GetAll();
        // With fewer seen ids than riddles at least one is unseen. At 3 of 3 the history is wiped,
        // and any riddle may come again, even the latest.
        if (seen.Count < all.Count) return PickUnseen(all, seen);

        seenLemmas.Clean(userId());
        return PickUnseen(all, []);
    }

    public Maybe<IQuiz> GetFTUELemma(bool isOnTutorial) =>
        PickUnseen(ftueProvider.GetLemmas(_language, isOnTutorial).Keys.Select(lemmas.GetById), seenLemmas.GetSeenLemmaIds(userId())).Or(GetLemma);

    public void Reload(Func<string> languageFunc)
    {
        var language = languageFunc();
        if (language == _language) return;

        lemmas.LoadLemmas(languageFunc);
        // Set only after loading, so a failed load leaves the old language with its riddles.
        _language = language;
    }

    private static Maybe<IQuiz> PickUnseen(IEnumerable<IQuiz> candidates, List<string> seen) =>
        candidates.Shuffle(App.Random).FirstMaybe(riddle => !seen.Contains(riddle.Id));
}
