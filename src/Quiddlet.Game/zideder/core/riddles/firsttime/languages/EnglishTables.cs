/*
 * Loads the British or American table of easy riddles from the resource named after the class, so
 * the two must be renamed together.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.EN;

public static class GetEnglishFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetEnglishFTUELemmaIds));
}

public static class GetAmericanEnglishFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetAmericanEnglishFTUELemmaIds));
}
