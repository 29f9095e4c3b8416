namespace Quiddlet.Bench;

/// <summary>Whether a long sitting leaks. Two hundred turns take over an hour in real time, so this runs on a virtual clock.</summary>
internal static class HeapGrowth
{
    public static void Run()
    {
        using var folder = new ScratchFolder();
        using var game = new HeadlessGame(folder.Path, DateTimeOffset.UtcNow);

        var early = MegabytesAfter(20);
        var late = MegabytesAfter(200);
        Figures.Print("heap_after_20_turns_mb", early);
        Figures.Print("heap_after_200_turns_mb", late);
        Figures.Print("memory_growth", late / early);

        double MegabytesAfter(int turns)
        {
            game.PlayTurns(turns);
            return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        }
    }
}
