namespace Quiddlet.Server.Missions;

internal enum MissionStatus
{
    Waiting,
    Active,
    Complete,
}

/// <summary>One player's go at a <see cref="MissionDefinition"/>.</summary>
internal sealed record Mission(string Id, MissionDefinition Definition, int Progress, long StartsAt)
{
    public MissionStatus StatusAt(long now) =>
        Progress >= Definition.Target ? MissionStatus.Complete : now < StartsAt ? MissionStatus.Waiting : MissionStatus.Active;

    public int ProgressAfter(GameEvent happened) =>
        happened.Fits(Definition.Counts) ? Progress + 1 : happened.Fits(Definition.ResetBy) ? 0 : Progress;

    public MissionReply ToReply(long now) => new(
        Definition.Id,
        new MissionProgressReply(Id, StatusAt(now).ToString().ToUpperInvariant(), Progress, StartsAt),
        [Definition.Reward],
        new GoalReply(Definition.Counts, Definition.ResetBy, Definition.Target),
        [Definition.Tier.ToString().ToUpperInvariant()],
        Discardable: true);
}
