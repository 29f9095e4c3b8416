/*
 * Replies in which MissionService sends missions: List wraps one for each tier, while Claim and
 * Discard answer with the new mission that takes the old one's place.
 */
using Quiddlet.Server.Economy;

namespace Quiddlet.Server.Missions;

internal sealed record MissionListReply(IReadOnlyList<MissionReply> Missions);

internal sealed record MissionReply(
    string Id, MissionProgressReply UserMissionProgress, Capital[] Reward, GoalReply Goal, string[] Tags, bool Discardable);

internal sealed record MissionProgressReply(string Id, string Status, int Progress, long StartTime);

internal sealed record GoalReply(GameEvent IncrementProgressEvent, GameEvent? ResetProgressEvent, int Quantity);
