/*
 * Runs one Monkey for each seed and prints how far it got. Games picks the seeds: the range in the
 * environment variable at 1000 actions each, or seeds 1 and 2 at 250 when it is unset or empty.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Quiddlet.Game.Tests.RandomPlay;

public sealed class MonkeyTests(ITestOutputHelper output)
{
    /// <summary>Asks for the long run, a game for each seed: "1-100", or "37" to replay one.</summary>
    private const string SeedsVariable = "QUIDDLET_MONKEY_SEEDS";

    public static TheoryData<int, int> Games()
    {
        if (Environment.GetEnvironmentVariable(SeedsVariable) is not { Length: > 0 } range)
            return new() { { 1, 250 }, { 2, 250 } };

        // A lone "37" splits into one part, which is then both first and last. The last seed is
        // included.
        var ends = Array.ConvertAll(range.Split('-'), end => int.Parse(end, CultureInfo.InvariantCulture));
        var games = new TheoryData<int, int>();
        for (var seed = ends[0]; seed <= ends[^1]; seed++)
            games.Add(seed, 1000);
        return games;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Random_play_raises_no_error_and_always_finds_the_way_home(int seed, int actions)
    {
        using var monkey = new Monkey(seed);

        monkey.Play(actions);

        // Reached only by a run that passed, since Play throws otherwise.
        output.WriteLine(monkey.Summary);
    }
}
