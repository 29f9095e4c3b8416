using Zandrel.Core.Analytics;
using Zandrel.Core.Translator.Domain;

namespace Zandrel.Core.Riddles.Dictionaries;

/// <summary>A dictionary of answer words for each language, which finds the words closest to a typed one.</summary>
/// <param name="stem">The name of the word lists, less "-" and the language.</param>
/// <param name="loadFile">Reads a list by its name, on any thread; null when there is none.</param>
public sealed class CustomLevenshteinCalculator(string stem, Func<string, string?> loadFile)
{
    private const string DefaultLanguage = "es";

    // Only ever replaced whole, so a search during a reload sees the old words or the new.
    private volatile Dictionary<string, Trie> _trieByLanguage = [];

    /// <summary>Reads and indexes all the lists on the thread pool, and ends there.</summary>
    public IObservable<Unit> Load() => Observable
        .Create<Unit>(observer =>
        {
            FrameLoop.RunInBackground(() => CreateObservable.FromAction(FillTrieWithLoadedWords).Subscribe(observer));
            return Disposable.Empty;
        })
        .SelectError(error => new InitializationException("WordsCalculator", error));

    /// <summary>Up to <paramref name="many"/> other words close to <paramref name="word"/>, best first. A shared ending counts as closer.</summary>
    /// <param name="maxAllowedDistance">Exclusive.</param>
    public List<string> ComputeMinimumLevenshteinDistance(string lang, string word, int many, int maxAllowedDistance, int maxLengthDifference)
    {
        var typed = word.ToLowerInvariant();
        var found = new List<(string Word, int Score)>();
        int[] emptyPrefixRow = [.. Enumerable.Range(0, typed.Length + 1)];
        foreach (var node in GetTrieForLang(lang)?.Root.Children ?? [])
            TraverseTrie(node, emptyPrefixRow);

        // OrderBy is stable: equal scores stay in the order of the walk.
        return [.. found.OrderBy(match => match.Score).Take(many).Select(match => match.Word)];

        void TraverseTrie(TrieNode node, int[] parentRow)
        {
            var row = NextRow(parentRow, typed, node.Letter);
            if (row[^1] < maxAllowedDistance && node.IsWord && IsValidWord(node.Word))
                found.Add((node.Word, row[^1] - ScoreForSameEnding(node.Word, typed)));

            if (row.Min() >= maxAllowedDistance)
                return;

            foreach (var child in node.Children)
                TraverseTrie(child, row);
        }

        bool IsValidWord(string candidate) => candidate != typed && Math.Abs(candidate.Length - typed.Length) <= maxLengthDifference;
    }

    /// <summary>The distances from each prefix of the typed word to the parent's prefix with one more letter.</summary>
    private static int[] NextRow(int[] parentRow, string typed, char letter)
    {
        var row = new int[parentRow.Length];
        row[0] = parentRow[0] + 1;
        for (var j = 1; j < row.Length; j++)
            row[j] = Math.Min(Math.Min(row[j - 1], parentRow[j]) + 1, parentRow[j - 1] + (typed[j - 1] == letter ? 0 : 1));

        return row;
    }

    private static int ScoreForSameEnding(string candidate, string typed)
    {
        return EndsAlike(3) ? 2 : EndsAlike(2) ? 1 : 0;

        bool EndsAlike(int letters) => typed.Length >= letters && candidate.AsSpan().EndsWith(typed.AsSpan(typed.Length - letters));
    }

    private Trie? GetTrieForLang(string lang) => _trieByLanguage.GetValueOrDefault(lang) ?? _trieByLanguage.GetValueOrDefault(DefaultLanguage);

    private void FillTrieWithLoadedWords() => _trieByLanguage = Language.All
        .Select(language => (Language: language, Trie: LoadTrie(language)))
        .Where(entry => entry.Trie.Root.Children.Count > 0)
        .ToDictionary();

    private Trie LoadTrie(string language)
    {
        var trie = new Trie();
        WordList.Parse(loadFile($"{stem}-{language}")).ForEach(trie.Insert);
        return trie;
    }
}
