namespace Zandrel.Core.Tutorial;

/// <summary>The first-time tutorials. Their names are part of stored keys.</summary>
public enum FTUETutorialTypes
{
    FirstMatch,
    FirstMinigame,
    FirstTrinket,
    FirstTrinketWon,
    FirstSelectionClassicMode,
    Collection,
    InstantMatch,
}
