/*
 * Loads the French tables of easy riddles. The class name is also the resource name, so renaming
 * one breaks the lookup.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.FR;

public static class GetFrenchFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetFrenchFTUELemmaIds));
}

public static class GetFrenchPlaceholderFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetFrenchPlaceholderFTUELemmaIds));
}
