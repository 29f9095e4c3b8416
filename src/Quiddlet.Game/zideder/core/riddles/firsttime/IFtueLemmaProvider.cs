namespace Package.Zideder.Core.Infrastructure.Lemmas.FTUE;

/// <summary>Chooses the table of easy riddles for a player's first-time experience.</summary>
public interface IFtueLemmaProvider
{
    Dictionary<string, string> GetLemmas(string lang, bool isTutorialMatch);
}

/// <summary>Always the language's plain table.</summary>
public sealed class FtueLemmaProviderTypeA(FtueLemmaIdsDataContainer container) : IFtueLemmaProvider
{
    public Dictionary<string, string> GetLemmas(string lang, bool isTutorialMatch) => container.GetByLanguage(lang, "");
}

/// <summary>In the tutorial, the super-easy table of the languages that have one.</summary>
public sealed class FtueLemmaProviderTypeB(FtueLemmaIdsDataContainer container) : IFtueLemmaProvider
{
    public Dictionary<string, string> GetLemmas(string lang, bool isTutorialMatch) =>
        isTutorialMatch ? GetSuperEasyLemmas(lang) : container.GetByLanguage(lang, "");

    public Dictionary<string, string> GetSuperEasyLemmas(string lang) => container.GetByLanguage(lang, "_superEasy");
}
