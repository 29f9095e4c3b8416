using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// Bounds over the 24 hours before the request, counted from what is stored, in the time of <see cref="DayClock"/>: so what
/// they count is never later than now, and a refusal says when there is room again, within a day.
/// </summary>
internal static class DayBound
{
    /// <summary>Now, moved on first to the latest of the moments that the bound counts.</summary>
    /// <param name="latest">Selects the latest of them, null if there are none.</param>
    public static long Now(DayClock clock, Connection db, string latest, object parameters) =>
        clock.NowAfter(db.ExecuteScalar<long?>(latest, parameters));

    /// <param name="moments">Selects the moments that the bound counts, those after <c>@since</c>, oldest first.</param>
    /// <param name="counted">How many it counts now, at least <paramref name="limit"/>.</param>
    public static ApiException Refusal(
        Connection db, string moments, object parameters, int counted, int limit, long since, string message)
    {
        // There is room again once so many are a day old that fewer than the limit are left.
        var query = new DynamicParameters(parameters);
        query.Add("since", since);
        query.Add("offset", Math.Max(0, counted - limit));
        var freed = db.ExecuteScalar<long?>($"{moments} LIMIT 1 OFFSET @offset", query) ?? since;
        return ApiException.TooMany(message, TimeSpan.FromMilliseconds(freed - since));
    }
}
