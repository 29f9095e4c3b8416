/*
 * Tests how experience turns into levels, first in the service alone with a small table of levels,
 * then in a game whose server keeps its own count. In the second test a relaunch replaces the
 * local figures with those of the server, so equal readings before and after mean that both count
 * alike.
 */
using Zandrel.Core.Progressions;
using Zandrel.Presentation.Modules.MainHud.EngineDelivery;

namespace Quiddlet.Game.Tests.Economy;

public sealed class ProgressionTests
{
    /// <summary>
    /// From 80 of 100, a gain of 100 makes 180: level 3 takes 100, level 4 takes 50, and 30 remain
    /// in level 5. The last level stops at 199, one below its 200, and a negative gain changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(80, 19, 3, 99)]
    [InlineData(80, 50, 4, 30)]
    [InlineData(80, 100, 5, 30)]
    [InlineData(100, 1, 4, 0)]
    [InlineData(80, -5, 3, 80)]
    [InlineData(80, 9999, 5, 199)]
    public void Experience_carries_over_and_each_level_is_announced(int xp, int gained, int level, int xpAfter)
    {
        var table = new InMemoryLevelDefinitions();
        table.Set(new LevelDefinition[] { new(3, 100), new(4, 50), new(5, 200) }.ToDictionary(row => row.Number));
        var progression = new ProgressionService(table);
        var events = new List<IProgressionEvent>();
        progression.SetCurrent(new Level(3, xp, 100));
        progression.Stream.Subscribe(events.Add);

        progression.AddExperience(gained);

        Assert.Equal((level, xpAfter), (progression.Current.Number, progression.Current.Xp));
        // One event per level passed: reaching 5 expects 4 and then 5, staying at 3 expects none.
        Assert.Equal(Enumerable.Range(4, level - 3).Select(number => new LevelIncreased(number)), events);
    }

    [Theory]
    [InlineData(75)]
    [InlineData(5000)]
    public void The_hud_and_the_server_agree_on_the_level(int xp)
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["LevelCount"] = "4", ["FirstLevelXp"] = "50" } });
        ServiceProvider.ProgressionService().AddExperience(xp);
        ServiceProvider.BackendProgressionApi().IncrementXp(xp);
        var before = Shown(game.Run(1));

        // Guards against a hollow match in which neither side has counted anything.
        Assert.NotEqual("1", before.Level);
        Assert.Equal(before, Shown(game.Relaunch().SignIn()));

        static (string Level, int Xp) Shown(TestGame game) => (game.Find<MainHudView>().LevelText.Text, ServiceProvider.ProgressionService().Current.Xp);
    }
}
