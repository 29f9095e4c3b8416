/*
 * Loads the Italian tables of easy riddles, each from the resource that bears its class's name.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE.Languages.IT;

public static class GetItalianFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetItalianFTUELemmaIds));
}

public static class GetItalianPlaceholderFTUELemmaIds
{
    public static Dictionary<string, string> Execute() => FtueTable.Read(nameof(GetItalianPlaceholderFTUELemmaIds));
}
