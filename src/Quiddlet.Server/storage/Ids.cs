/*
 * Makes ids from random GUIDs, as 32 lowercase hex digits without dashes.
 */
namespace Quiddlet.Server.Storage;

internal static class Ids
{
    public static string New() => Guid.NewGuid().ToString("N");
}
