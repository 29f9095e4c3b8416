/*
 * Holds one player's position and answer counts within a match, which change in place as a turn is
 * played. A correct answer raises both the total and the streak; a reset clears the streak and
 * leaves the total.
 */
namespace Zideder.Core.Domain.Matches;

public sealed class MatchPlayer(
    string id,
    int position,
    int correctStreak = 0,
    int correctAmount = 0,
    long botPlayRemainingTime = 0,
    bool hasSeenTutorial = false,
    bool hasSeenFtueContent = false)
{
    /// <summary>
    /// Tiles are counted from 1, not 0.
    /// </summary>
    public const int StartingTile = 1;

    public string Id { get; set; } = id;
    public int CurrentPosition { get; set; } = position;
    public int CorrectStreak { get; set; } = correctStreak;

    /// <summary>Milliseconds until a bot plays; 0 or less when no turn is pending.</summary>
    public long BotPlayRemainingTime { get; set; } = botPlayRemainingTime;

    public int CorrectAmount { get; set; } = correctAmount;
    public bool HasSeenTutorial { get; set; } = hasSeenTutorial;
    public bool HasSeenFtueContent { get; set; } = hasSeenFtueContent;

    public void AnswerCorrect()
    {
        CorrectAmount++;
        IncrementCorrectStreak();
    }

    public void IncrementCorrectStreak() => CorrectStreak++;

    public void ResetCorrectStreak() => CorrectStreak = 0;

    public void MovePlayerTo(int position) => CurrentPosition = position;

    /// <summary>
    /// Tests for the exact tile: with a last tile of 100, position 100 has reached the goal and 101
    /// has not.
    /// </summary>
    public bool HasReachedGoal(int lastPosition) => CurrentPosition == lastPosition;
}
