namespace Zandrel.Core.Rater;

/// <summary>The rating occasions granted so far, and the requests counted since the last.</summary>
public interface IRateCacheService
{
    /// <summary>Reaches the store with the next count or date.</summary>
    void SaveOccasion(string key, bool value);

    bool GetOccasion(string key);

    void SaveTurnPassQuantity(int count);

    void SaveDate(DateTime date);

    int GetTurnPassQuantity();

    DateTime GetDateTime();
}
