using System.Text.Json;
using Zandrel.Core.Http;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Wallet.Infrastructure;

/// <summary>
/// Of the kept changes that a read asked about, the keys of those that the backend had taken by the time that it read the figures
/// beside them. Their reply may have been lost, so that they are still on record here although those figures hold them.
/// </summary>
public sealed record TakenDto(List<string> Taken)
{
    /// <summary>
    /// The body of a read that asks about <paramref name="keys"/>, in their order: as many as a record holds, which is as many as
    /// the backend answers for. One beyond them counts as not taken.
    /// </summary>
    public static string Asking(IEnumerable<string> keys) =>
        JsonSerializer.Serialize(new Dictionary<string, string[]> { ["keys"] = [.. keys.Take(RecordBound.MaxChanges)] });

    /// <summary>
    /// Whether a read of what was taken failed for want of the route, which a backend of an earlier version lacks: it answers a path
    /// that it has no route for with a 404 that says no more than its status, and a thing that it can't find (a player, a match) in
    /// words of its own. The figures are then read as before, and every change on record counts.
    /// </summary>
    public static bool IsUnknownRoute(HttpError error) => error is { ResponseCode: 404, Body: { } body } && SaysNotFound(body);

    /// <summary>
    /// Whether a read of what was taken met a page that isn't the backend's, a proxy's that turns posts away (its 429, say) where
    /// the plain reads pass: the figures are read as before for this once, every change on record counted, rather than reload.
    /// </summary>
    public static bool IsAnotherPage(HttpError error) => !Replies.IsError(error.RawBody) && !Replies.AsksForUpdate(error.RawBody);

    /// <summary>
    /// What the changes on record that the backend hasn't taken add, in their order, the one place where what it took is counted
    /// out, for the balance and the level alike: a change that it took is in its figures already, and one that it didn't, not yet.
    /// </summary>
    /// <param name="figures">What is read, for the log: "the balance", "the level".</param>
    public static List<T> Untaken<T>(string figures, IReadOnlyList<(string Key, T Adds)> onRecord, IEnumerable<string> taken)
    {
        var named = taken.ToHashSet(StringComparer.Ordinal);
        var untaken = onRecord.Where(each => !named.Contains(each.Key)).Select(each => each.Adds).ToList();
        Log.Info($"{figures} counts {untaken.Count} change(s) still on record, and {onRecord.Count - untaken.Count} that the backend has taken");
        return untaken;
    }

    /// <summary>Whether the figures are read as before after this failure of a read of what was taken, with no popup.</summary>
    public static bool ReadsAsBefore(HttpError error) => IsUnknownRoute(error) || IsAnotherPage(error);

    private static bool SaysNotFound(string body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            return json.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("error", out var words) && words.ValueKind == JsonValueKind.String && words.GetString() == "Not Found.";
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
