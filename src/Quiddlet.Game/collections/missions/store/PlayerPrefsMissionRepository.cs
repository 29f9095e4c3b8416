/*
 * Answers reads from the memory repository and, after each change, writes the whole set to the
 * preferences as JSON under the current user's key. Initialize has to run once a user profile is
 * present, to bring the stored missions back into memory. The records at the end are the stored
 * form, and their From and To methods must stay mirror images of each other.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Missions.Infraestructure;

/// <summary>Mirrors every change of the missions in memory into the preferences, one text for each user.</summary>
public sealed class PlayerPrefsMissionRepository(InMemoryMissionRepository memory, IPlayerPrefs prefs, IUserProfileService userProfileService)
    : IMissionsRepository
{
    /// <summary>
    /// Read in place of a missing entry, and written over one that can't be read.
    /// </summary>
    private const string NoMissions = "[]";

    /// <summary>
    /// Worked out at every use, so it follows the current user. It needs a profile to be present.
    /// </summary>
    private string Key => $"InProgressMissions_{userProfileService.Get().Value.Id}";

    /// <summary>
    /// Deferred, so the key and the text are read on subscription, and a failure in either arrives
    /// as an InitializationException. Success only completes and yields no value.
    /// </summary>
    public IObservable<Unit> Initialize() => Observable.Defer(() =>
        {
            Load(Key);
            return Observable.Empty<Unit>();
        })
        .Catch((System.Exception error) => Observable.Throw<Unit>(new InitializationException("InitializeMissionsRepository", error)));

    public IReadOnlyCollection<Mission> Get() => memory.Get();

    public void Put(IEnumerable<Mission> missions)
    {
        // Memory goes first: if it throws on a duplicate id, the preferences keep their old text,
        // in step with the unchanged memory.
        memory.Put(missions);
        UpdatePlayerPrefs();
    }

    public void Put(Mission mission)
    {
        memory.Put(mission);
        UpdatePlayerPrefs();
    }

    public void Remove(string userMissionProgressId)
    {
        memory.Remove(userMissionProgressId);
        UpdatePlayerPrefs();
    }

    private void Load(string key)
    {
        try
        {
            // Select is lazy, so the conversions run inside Put and therefore inside this try. Put
            // builds the new dictionary before assigning it, so a broken entry leaves the memory
            // as it was.
            memory.Put(MissionJson.Read<List<MissionDTO>>(prefs.GetString(key, NoMissions)).Select(stored => stored.ToMission()));
        }
        catch
        {
            // Only a copy of what the backend has. Kept, it would fail every start from now on.
            prefs.Set(key, NoMissions);
            throw;
        }
    }

    private void UpdatePlayerPrefs() => prefs.Set(Key, MissionJson.Write(memory.Get().Select(MissionDTO.From)));

    /// <summary>
    /// Status, tier and currency are stored by name, so reordering those enums leaves stored texts
    /// readable, while renaming a member does not.
    /// </summary>
    internal sealed record MissionDTO(
        string Id,
        string UserMissionProgressId,
        string Status,
        string Tier,
        List<CapitalDTO> Rewards,
        MissionGoalDTO Goal,
        int Progress,
        bool Discardable,
        DateTime StartTime)
    {
        /// <summary>
        /// SpecifyKind relabels the start time without shifting it: 18:00 is stored as 18:00 and
        /// comes back as 18:00 UTC. The mission's StartTime must therefore already be in UTC.
        /// </summary>
        public static MissionDTO From(Mission mission) => new(
            mission.MissionId,
            mission.UserMissionProgressId,
            mission.Status.ToString(),
            mission.Tier.ToString(),
            [.. mission.Rewards.Select(reward => new CapitalDTO(reward.Currency.ToString(), reward.Amount))],
            MissionGoalDTO.From(mission.Goal),
            mission.Progress,
            mission.IsDiscardable,
            DateTime.SpecifyKind(mission.StartTime, DateTimeKind.Unspecified));

        public Mission ToMission() => new(
            Id,
            UserMissionProgressId,
            CapitalDTO.ToRewards(Rewards),
            Goal.ToGoal(),
            MissionJson.Named<MissionStatus>(Status),
            MissionJson.Named<MissionTier>(Tier),
            Progress,
            Discardable,
            DateTime.SpecifyKind(StartTime, DateTimeKind.Utc));
    }

    /// <summary>
    /// A goal without a reset event stays null in both directions.
    /// </summary>
    internal sealed record MissionGoalDTO(EventDTO IncrementProgressEvent, EventDTO? ResetProgressEvent = null, int Target = 0)
    {
        public static MissionGoalDTO From(MissionGoal goal) =>
            new(EventDTO.From(goal.IncrementProgressEvent), goal.ResetProgressEvent is { } reset ? EventDTO.From(reset) : null, goal.Target);

        public MissionGoal ToGoal() => new(IncrementProgressEvent.ToEvent(), ResetProgressEvent?.ToEvent(), Target);
    }
}
