/*
 * Holds the waiting riddles in one list per language, while a single set of ids spans all
 * languages and keeps duplicates out. Removing a riddle leaves its id in the set, whereas clearing
 * releases the ids of those still waiting, so that a reload can bring them again.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Translator.Domain;

namespace Zandrel.Core.Riddles.Infrastructure;

public sealed class InMemoryRiddles(ITranslatorService translatorService) : IRiddles
{
    private readonly Dictionary<string, List<Riddle>> _byLanguage = [];
    private readonly HashSet<string> _knownIds = [];

    /// <summary>
    /// Creates the language's list on first use, so even a count works before anything was added.
    /// </summary>
    private List<Riddle> Current
    {
        get
        {
            var language = translatorService.GetLanguage();
            return _byLanguage.TryGetValue(language, out var riddles) ? riddles : _byLanguage[language] = [];
        }
    }

    public void Add(Riddle riddle)
    {
        if (_knownIds.Add(riddle.Id))
            Current.Add(riddle);
    }

    public void AddRange(IEnumerable<Riddle> riddles) => riddles.ForEach(Add);

    public Riddle Get(int index) => Current[index];

    public int GetCount() => Current.Count;

    // Its id stays known, so that it isn't played twice.
    public void Remove(Riddle riddle) => Current.Remove(riddle);

    public void Clear()
    {
        // Must come before the list is emptied, since the ids are read from it.
        _knownIds.ExceptWith(Current.Select(riddle => riddle.Id));
        Current.Clear();
    }
}
