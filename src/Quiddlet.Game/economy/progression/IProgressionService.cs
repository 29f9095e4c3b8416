namespace Zandrel.Core.Progressions;

public interface IProgressionService
{
    void SetCurrent(Level level);

    /// <summary>Null until the synchronisation has loaded it. A level-up replaces the object.</summary>
    Level? GetCurrent();

    /// <summary>Changes this device only; <c>IProgressionApi.IncrementXp</c> tells the backend.</summary>
    void AddExperience(int quantity);
}
