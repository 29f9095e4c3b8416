/*
 * The JSON shapes of missions, and their conversion to and from the domain. Reading goes from
 * MissionsDTO down through the nested records, and an unknown status or currency, or an empty
 * reward list, throws a JsonException that fails the whole read. Only events are also written.
 */
using System.Globalization;
using System.Text.Json;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Missions.Infraestructure;

internal sealed record MissionsDTO(List<MissionDTO> Missions)
{
    public IReadOnlyList<Mission> ToMissions() => Missions.ConvertAll(mission => mission.ToMission());
}

internal sealed record MissionDTO(
    string Id, MissionProgressDTO UserMissionProgress, List<CapitalDTO> Reward, GoalDTO Goal, List<string>? Tags = null, bool Discardable = false)
{
    /// <summary>
    /// Start times arrive as milliseconds since the Unix epoch: 1000 becomes 00:00:01 UTC on 1
    /// January 1970.
    /// </summary>
    public Mission ToMission() => new(
        Id,
        UserMissionProgress.Id,
        CapitalDTO.ToRewards(Reward),
        Goal.ToGoal(),
        MissionJson.Named<MissionStatus>(UserMissionProgress.Status),
        ToMissionTier(Tags ?? []),
        UserMissionProgress.Progress,
        Discardable,
        DateTime.UnixEpoch.AddMilliseconds(UserMissionProgress.StartTime));

    /// <summary>
    /// The highest tag wins whatever the order: SILVER with GOLD gives GOLD. No tags, or only
    /// unknown ones, give BRONZE.
    /// </summary>
    private static MissionTier ToMissionTier(List<string> tags) =>
        tags.Contains("GOLD") ? MissionTier.GOLD : tags.Contains("SILVER") ? MissionTier.SILVER : MissionTier.BRONZE;
}

/// <summary>
/// Progress and StartTime may be missing from the JSON and are then 0; Id and Status are required
/// by the rules in MissionJson.
/// </summary>
internal sealed record MissionProgressDTO(string Id, string Status, int Progress = 0, long StartTime = 0);

internal sealed record GoalDTO(EventDTO IncrementProgressEvent, int Quantity, EventDTO? ResetProgressEvent = null)
{
    public MissionGoal ToGoal() => new(IncrementProgressEvent.ToEvent(), ResetProgressEvent?.ToEvent(), Quantity);
}

internal sealed record EventDTO(string Id, Dictionary<string, string?>? Parameters = null)
{
    /// <summary>Every value becomes a text, and one that is null is left out.</summary>
    public static EventDTO From(Event @event) => new(
        @event.EventId,
        (@event.Parameters ?? []).Where(each => each.Value is not null)
            .ToDictionary(each => each.Key, each => Convert.ToString(each.Value, CultureInfo.InvariantCulture)));

    public Event ToEvent() => new(Id, (Parameters ?? []).ToDictionary(each => each.Key, object? (each) => each.Value));
}

internal sealed record CapitalDTO(string Currency, long Amount)
{
    /// <summary>
    /// Refusing an empty list here lets MissionExtensions.Report read Rewards[0] without a check.
    /// </summary>
    public static List<Capital> ToRewards(List<CapitalDTO> rewards) =>
        rewards.Count > 0 ? rewards.ConvertAll(reward => reward.ToCapital()) : throw new JsonException("A mission has no reward");

    public Capital ToCapital() => new(MissionJson.Named<Currency>(Currency), Amount);
}
