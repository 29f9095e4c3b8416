/*
 * The player's turn in a match: its stage, its strikes and whether it has been passed.
 */
namespace Zandrel.Core.TurnBased.Domain;

/// <summary>
/// The JSON reader fills this constructor by matching parameter names to properties, so the two
/// must be renamed together.
/// </summary>
public sealed class PlayerTurn(Stage currentStage, int remainingStrikes, bool passed)
{
    private int _initialStrikes = remainingStrikes;

    public Stage CurrentStage => currentStage;

    public int RemainingStrikes { get; private set; } = remainingStrikes;

    public bool Passed { get; private set; } = passed;

    public int MinigamesWon { get; set; }

    public int DecrementStrike() => --RemainingStrikes;

    public int ResetStrikes() => RemainingStrikes = _initialStrikes;

    public void Pass() => Passed = true;

    /// <summary>
    /// Moves the reset value too: a turn made with 3 strikes and set to 1 goes back to 1 on
    /// ResetStrikes, not 3.
    /// </summary>
    public void SetStrikes(int strikes) => RemainingStrikes = _initialStrikes = strikes;
}
