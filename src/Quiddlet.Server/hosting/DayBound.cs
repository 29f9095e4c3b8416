using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Hosting;

/// <summary>Refusals of bounds over the 24 hours before the request, which say when there is room again.</summary>
internal static class DayBound
{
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
