namespace Zandrel.Core.Riddles.Domain;

public interface IRiddleFactoryAPI
{
    /// <summary>Yields once the backend has accepted the riddle.</summary>
    IObservable<Unit> Save(RiddleDetail riddle);
}
