namespace Zandrel.Core.SecondChance.Infrastructure;

/// <summary>What the player has used up in the current round.</summary>
public interface ISecondChanceRepository
{
    int SecondChancesUsed();

    bool VideoRewardConsumed();

    void ConsumeVideoReward();

    void IncrementSecondChancesUsed();

    void Reset();
}
