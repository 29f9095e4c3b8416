/*
 * Loads the Spanish tables of easy riddles in three grades: plain, easy and super-easy. FtueTable
 * finds each resource by the class name, so both must change together.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.ES;

public static class GetSpanishFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetSpanishFTUELemmaIds));
}

public static class GetSpanishEasyFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetSpanishEasyFTUELemmaIds));
}

public static class GetSpanishSuperEasyFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetSpanishSuperEasyFTUELemmaIds));
}
