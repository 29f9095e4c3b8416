using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Core.Tutorial;

/// <summary>How far the logged-in player is in the first-time help. Every operation fails when nobody is logged in.</summary>
public interface ITutorialProgressService
{
    void AddLostTurn();

    /// <summary>Counts that the player has reached the tutorial's place once more.</summary>
    void Add(FTUETutorialTypes type);

    void Clear(FTUETutorialTypes type);

    int Get(FTUETutorialTypes type);

    int GetLostTurns();

    void ClearAllFTUE();

    /// <summary>Not supported.</summary>
    void SaveFtueContent(FtueContent content, string language);

    IObservable<FtueContent> GetFtueContent(string language);

    /// <summary>For the game's current language.</summary>
    FtueContentState GetFtueContentState();

    /// <summary>Not supported.</summary>
    void AdvanceFtueContentMinigame(string language);
}
