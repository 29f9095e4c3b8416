using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Missions.Domain;

/// <summary>The names are the wire form and the stored form.</summary>
public enum MissionStatus
{
    WAITING,
    ACTIVE,
    COMPLETE,
}

/// <summary>The event that counts towards a mission, the one that sets it back to zero, and how many it takes.</summary>
public sealed record MissionGoal(Event IncrementProgressEvent, Event? ResetProgressEvent, int Target);

/// <summary>A goal that the backend has handed to this player. The backend counts its progress.</summary>
/// <param name="MissionId">Names the definition, and so the texts.</param>
/// <param name="UserMissionProgressId">Names this player's instance of it.</param>
/// <param name="Rewards">Never empty.</param>
/// <param name="StartTime">When a waiting mission becomes active, in UTC.</param>
public sealed record Mission(
    string MissionId,
    string UserMissionProgressId,
    IReadOnlyList<Capital> Rewards,
    MissionGoal Goal,
    MissionStatus Status,
    MissionTier Tier,
    int Progress,
    bool IsDiscardable,
    DateTime StartTime)
{
    public MissionStatus Status { get; private set; } = Status;

    public bool IsWaiting() => Status == MissionStatus.WAITING;

    public bool IsActive() => Status == MissionStatus.ACTIVE;

    public bool IsComplete() => Status == MissionStatus.COMPLETE;

    public bool IsGold() => Tier == MissionTier.GOLD;

    public bool IsSilver() => Tier == MissionTier.SILVER;

    public bool IsBronze() => Tier == MissionTier.BRONZE;

    public bool HasEvent(string eventKey) => Matches(Goal.IncrementProgressEvent, eventKey) || Matches(Goal.ResetProgressEvent, eventKey);

    public bool HasCoinsReward() => Rewards.Any(reward => reward.Currency == Currency.SOFT_CURRENCY);

    public long GetRewardAmount(Currency currency) => Rewards.First(reward => reward.Currency == currency).Amount;

    public void SetAsActive() => Status = MissionStatus.ACTIVE;

    private static bool Matches(Event? goal, string eventKey) => goal is not null && goal.EventId.Equals(eventKey, StringComparison.OrdinalIgnoreCase);
}
