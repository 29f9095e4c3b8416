using System.Text.Json;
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
}
