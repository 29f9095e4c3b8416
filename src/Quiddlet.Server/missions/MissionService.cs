using Quiddlet.Server.Economy;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Missions;

/// <summary>Keeps every player supplied with one mission of each tier, counts their progress and pays their rewards.</summary>
internal sealed class MissionService(Database database, Chance chance, TimeProvider clock, DayClock dayClock, ServerSettings settings)
{
    private const long DayMs = 24 * 3600 * 1000L;

    public MissionListReply List(string userId) => database.Write(db =>
    {
        var now = clock.NowMs();
        var open = OpenMissions(db, userId);
        var missions = Enum.GetValues<Tier>()
            .Select(tier => open.Find(mission => mission.Definition.Tier == tier) ?? Assign(db, userId, tier, now));
        return new MissionListReply([.. missions.Select(mission => mission.ToReply(now))]);
    });

    public void Count(string userId, GameEvent happened) => database.Write(db =>
    {
        var now = clock.NowMs();
        foreach (var mission in OpenMissions(db, userId).Where(mission => mission.StatusAt(now) == MissionStatus.Active))
        {
            var progress = mission.ProgressAfter(happened);
            if (progress != mission.Progress)
                db.Execute("UPDATE missions SET progress = @progress WHERE id = @Id", new { progress, mission.Id });
        }
    });

    public MissionReply Claim(string userId, string missionId) => database.Write(db =>
    {
        var now = clock.NowMs();
        var mission = Close(db, userId, missionId);
        if (mission.StatusAt(now) != MissionStatus.Complete)
            throw ApiException.Conflict("That mission isn't complete.");

        // A mission's trinkets are experience, not a balance.
        var (currency, amount) = mission.Definition.Reward;
        if (currency == Currency.TRINKETS)
            ProgressionService.AddXp(db, userId, amount);
        else
            Wallet.Change(db, userId, currency, amount);

        return Replace(db, userId, mission, startsAt: now + settings.MissionWaitSeconds * 1000L).ToReply(now);
    });

    /// <summary>
    /// Whatever its status: the game decides from a list that may be a moment old, and would reload on a refusal. Each discard
    /// adds a mission, so a player has only so many a day.
    /// </summary>
    public MissionReply Discard(string userId, string missionId) => database.Write(db =>
    {
        var now = clock.NowMs();
        var mission = Close(db, userId, missionId);

        // Counted in the time of the day's bounds, which never steps back, as the moment of the discard is stored.
        var discardedAt = DayBound.Now(
            dayClock, db, "SELECT max(discarded_at) FROM missions WHERE user_id = @userId AND discarded_at IS NOT NULL", new { userId });
        var discardedToday = db.ExecuteScalar<int>(
            "SELECT count(*) FROM missions WHERE user_id = @userId AND discarded_at > @since", new { userId, since = discardedAt - DayMs });
        if (discardedToday >= settings.MissionDiscardsPerDay)
        {
            throw DayBound.Refusal(
                db,
                "SELECT discarded_at FROM missions WHERE user_id = @userId AND discarded_at > @since ORDER BY discarded_at",
                new { userId },
                discardedToday,
                settings.MissionDiscardsPerDay,
                discardedAt - DayMs,
                "You have discarded enough missions for today. Try again tomorrow.");
        }

        db.Execute("UPDATE missions SET discarded_at = @discardedAt WHERE id = @Id", new { discardedAt, mission.Id });
        return Replace(db, userId, mission, startsAt: Math.Max(now, mission.StartsAt)).ToReply(now);
    });

    // A mission whose definition has left the catalogue is passed over, and so its tier gets a new one.
    private static List<Mission> OpenMissions(Connection db, string userId) =>
    [
        .. from row in db.Query<(string Id, string DefinitionId, int Progress, long StartsAt)>(
               "SELECT id, definition_id, progress, starts_at FROM missions WHERE user_id = @userId AND closed = 0", new { userId })
           let definition = MissionDefinition.Find(row.DefinitionId)
           where definition is not null
           select new Mission(row.Id, definition, row.Progress, row.StartsAt),
    ];

    private static Mission Close(Connection db, string userId, string missionId)
    {
        var mission = OpenMissions(db, userId).Find(mission => mission.Id == missionId);
        if (db.Execute("UPDATE missions SET closed = 1 WHERE id = @missionId AND user_id = @userId", new { userId, missionId }) == 0)
            throw ApiException.NotFound("You have no such mission.");

        return mission ?? throw ApiException.Conflict("That mission was already claimed or discarded.");
    }

    private Mission Replace(Connection db, string userId, Mission old, long startsAt) =>
        Assign(db, userId, old.Definition.Tier, startsAt, except: old.Definition);

    private Mission Assign(Connection db, string userId, Tier tier, long startsAt, MissionDefinition? except = null)
    {
        var definition = chance.Pick([.. MissionDefinition.All.Where(candidate => candidate.Tier == tier && candidate != except)]);
        var mission = new Mission(Ids.New(), definition, Progress: 0, startsAt);

        db.Execute(
            "INSERT INTO missions (id, user_id, definition_id, starts_at) VALUES (@Id, @userId, @definitionId, @startsAt)",
            new { mission.Id, userId, definitionId = definition.Id, startsAt });
        return mission;
    }
}
