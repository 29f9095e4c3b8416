/*
 * Loads the Portuguese tables, plain and super-easy, each from a resource that must keep its
 * class's name.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.PT;

public static class GetPortugueseFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetPortugueseFTUELemmaIds));
}

public static class GetPortugueseSuperEasyFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetPortugueseSuperEasyFTUELemmaIds));
}
