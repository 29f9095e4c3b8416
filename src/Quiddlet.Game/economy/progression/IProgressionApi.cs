using Zandrel.Web.Utilities;

namespace Zandrel.Core.Progressions.Infrastructure;

public interface IProgressionApi
{
    /// <summary>Also replaces the level table. Ends without a value when nobody is logged in.</summary>
    IObservable<Level> LoadProgression();

    /// <summary>Starts the request at once; nobody waits for it.</summary>
    /// <param name="turn">The group of kept changes that this one follows in, if any: the turn that earned the XP.</param>
    void IncrementXp(int xpToIncrement, ChangeGroup? turn = null);
}
