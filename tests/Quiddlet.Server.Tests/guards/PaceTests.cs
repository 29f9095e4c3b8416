using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Tests.Guards;

public class PaceTests
{
    /// <summary>
    /// A burst, then the steady rate, for each player alone; players whose buckets are full again are forgotten, those still
    /// paced are not; a clock stepped back neither lifts a wait nor lengthens it, and a request given back frees its place.
    /// </summary>
    [Fact]
    public void A_player_goes_a_burst_at_once_then_at_the_steady_rate_whatever_the_others_and_the_clock_do()
    {
        var clock = new SteppingClock();
        var pace = new Pace(clock, Rate.TakenReads, new ServerSettings { TakenReadsPerMinute = 1, TakenReadsAtOnce = 3 });

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => pace.TryTake("ann")));
        Assert.Equal(TimeSpan.FromMinutes(1), pace.Until("ann"));
        pace.GiveBack("ann");
        Assert.Equal((true, false), (pace.TryTake("ann"), pace.TryTake("ann")));

        // Enough others come and go, one each tenth of a second, for the players kept to be swept several times: those whose
        // buckets are full again go, and one who asked 50 s ago still has only two left.
        for (var player = 0; player < 1000; player++)
        {
            Assert.True(pace.TryTake($"player {player}"));
            clock.Advance(0.1);
        }

        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => pace.TryTake("player 500")));
        Assert.Equal([true, true, true], Enumerable.Range(0, 3).Select(_ => pace.TryTake("player 100")));
        Assert.Equal(TimeSpan.FromSeconds(10), pace.Until("player 500"));
        clock.Advance(-3600);
        Assert.Equal(TimeSpan.FromSeconds(10), pace.Until("player 500"));
        clock.Advance(10);
        Assert.Equal((true, false), (pace.TryTake("player 500"), pace.TryTake("player 500")));
    }

    private sealed class SteppingClock : TimeProvider
    {
        private DateTimeOffset _now = new(2030, 1, 1, 12, 30, 0, TimeSpan.Zero);

        public void Advance(double seconds) => _now = _now.AddSeconds(seconds);

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
