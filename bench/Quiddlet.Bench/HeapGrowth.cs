namespace Quiddlet.Bench;

/// <summary>Whether a long sitting leaks. Two hundred turns take over an hour in real time, so this runs on a virtual clock.</summary>
internal static class HeapGrowth
{
    public static void Run(RunLength length)
    {
        var (earlyTurns, lateTurns) = length is RunLength.Full ? (20, 200) : (2, 4);
        using var folder = new ScratchFolder();
        using var game = new HeadlessGame(folder.Path, DateTimeOffset.UtcNow);

        var early = MegabytesAfter(earlyTurns);
        var late = MegabytesAfter(lateTurns);
        Figures.Print($"heap_after_{earlyTurns}_turns_mb", early);
        Figures.Print($"heap_after_{lateTurns}_turns_mb", late);
        Figures.Print("memory_growth", late / early);

        double MegabytesAfter(int turns)
        {
            game.PlayTurns(turns);
            return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        }
    }
}
