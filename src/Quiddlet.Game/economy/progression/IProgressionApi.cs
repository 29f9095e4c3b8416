namespace Zandrel.Core.Progressions.Infrastructure;

public interface IProgressionApi
{
    /// <summary>Also replaces the level table. Ends without a value when nobody is logged in.</summary>
    IObservable<Level> LoadProgression();

    /// <summary>Starts the request at once; nobody waits for it.</summary>
    void IncrementXp(int xpToIncrement);
}
