namespace Zandrel.Core.TurnBased.Domain;

/// <summary>A run of minigames within a turn.</summary>
public abstract class Stage(int minigames)
{
    private int _completedMinigames;

    /// <summary>The stage that follows this one.</summary>
    public abstract RoundStage CompleteStage();

    public void CompleteMinigame() => _completedMinigames++;

    public bool HasCompletedAllMinigames() => _completedMinigames >= minigames;
}

public sealed class RoundStage(int minigames) : Stage(minigames)
{
    private const int MinigamesPerRound = 3;

    public override RoundStage CompleteStage() => new(MinigamesPerRound);
}
