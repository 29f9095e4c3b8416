/*
 * Checks the search for similar words, first by itself on small lists held in memory, then inside
 * a running game. Both tests hand the calculator a function that looks up a list by key, and wait
 * for loading to end before they judge the result.
 */
using System.Collections.Concurrent;
using System.Reactive.Threading.Tasks;
using Zandrel.Core.Providers;
using Zandrel.Core.Riddles.Dictionaries;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class DictionaryTests
{
    /// <summary>
    /// The distance is an exclusive bound: "dart" is one edit from "cart", yet a distance of 1
    /// finds nothing and 2 finds it. Words that share the ending "art" come before "card", and the
    /// word itself is left out. French has no list here, and its row expects the Spanish word.
    /// </summary>
    [Theory]
    [InlineData("en", "CART", 9, 2, 1, "dart,part,card,care,carts")]
    [InlineData("en", "cart", 3, 2, 0, "dart,part,card")]
    [InlineData("en", "cart", 9, 1, 1, "")]
    [InlineData("fr", "casa", 9, 2, 1, "cosa")]
    public void The_search_ranks_by_distance_and_ending_within_its_bounds(
        string language, string word, int many, int distance, int lengths, string found)
    {
        using var driver = new Driver();
        var lists = new Dictionary<string, string> { ["words-en"] = "part,Cart,cart,car,care,car't,card,carts,Dart,carpet", ["words-es"] = "cosa" };
        var calculator = new CustomLevenshteinCalculator("words", lists.GetValueOrDefault);
        var load = calculator.Load().ToTask();
        driver.Until(() => load.IsCompletedSuccessfully);

        Assert.Equal(found, string.Join(',', calculator.ComputeMinimumLevenshteinDistance(language, word, many, distance, lengths)));
    }

    [Fact]
    public void Each_synchronisation_loads_the_lists_off_the_main_thread()
    {
        var threads = new ConcurrentBag<int>();
        var names = new CustomLevenshteinCalculator("names", _ =>
        {
            // The loader runs on several threads, hence the concurrent bag.
            threads.Add(Environment.CurrentManagedThreadId);
            return null;
        });
        using var game = TestGame.SignedIn(new() { BeforeStart = _ => Provider.Set(names, "names") });
        // Six lookups belong to one round of loading, so the synchronisation must bring the count
        // to twelve.
        game.Until(() => threads.Count == 6);

        game.Await(ServiceProvider.Sync().Synchronize());

        game.Until(() => threads.Count == 12);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        Assert.Contains("zombie", ServiceProvider.CustomLevenshteinCalculator().ComputeMinimumLevenshteinDistance("en", "zombee", 3, 2, 1));
    }
}
