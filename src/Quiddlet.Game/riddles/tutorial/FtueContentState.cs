namespace Zandrel.Core.Tutorial;

/// <summary>How far the player is in the first-time riddles. Stored as its number.</summary>
public enum FtueContentState
{
    NEW_USER,
    ONGOING,
    COMPLETED,
}
