/*
 * Keeps the round's count and video flag in plain fields, so they last no longer than this object
 * and carry over between rounds unless Reset is called.
 */
namespace Zandrel.Core.SecondChance.Infrastructure;

public sealed class InMemorySecondChanceRepository : ISecondChanceRepository
{
    private int _secondChancesUsed;
    private bool _videoRewardConsumed;

    public int SecondChancesUsed() => _secondChancesUsed;

    public bool VideoRewardConsumed() => _videoRewardConsumed;

    public void ConsumeVideoReward() => _videoRewardConsumed = true;

    public void IncrementSecondChancesUsed() => _secondChancesUsed++;

    public void Reset() => (_secondChancesUsed, _videoRewardConsumed) = (0, false);
}
