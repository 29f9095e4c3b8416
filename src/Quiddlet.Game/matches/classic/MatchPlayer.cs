namespace Zandrel.Core.TurnBased.Domain;

public enum PlayerType { USER, BOT }

/// <param name="type">"USER" for a person; anything else is a bot.</param>
public sealed class MatchPlayer(string id, Dictionary<int, int>? score, string? type)
{
    private readonly PlayerType _playerType = type == nameof(PlayerType.USER) ? PlayerType.USER : PlayerType.BOT;

    /// <summary>A player whose whole score stands in the first round.</summary>
    public MatchPlayer(string id, int score, string? type)
        : this(id, new Dictionary<int, int> { [1] = score }, type)
    {
    }

    public string Id => id;

    /// <summary>By round number.</summary>
    public Dictionary<int, int> Score { get; } = score ?? [];

    public int TotalScore => Score.Values.Sum();

    public void IncrementScore(int round, int score) => Score[round] = RoundScore(round) + score;

    public bool IsBot() => _playerType == PlayerType.BOT;

    public int RoundScore(int round) => Score.GetValueOrDefault(round);

    public bool FinishPlaying() => Score.Count > 2;
}
