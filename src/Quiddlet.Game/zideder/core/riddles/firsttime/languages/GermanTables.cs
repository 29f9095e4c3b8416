/*
 * Loads the German tables of easy riddles. Each class name, spelling included, must match its
 * resource.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.DE;

public static class GetDeutchFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetDeutchFTUELemmaIds));
}

public static class GetDeutchPlaceholderFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetDeutchPlaceholderFTUELemmaIds));
}
