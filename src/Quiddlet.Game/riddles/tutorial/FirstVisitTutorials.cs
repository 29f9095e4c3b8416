using Zandrel.Core.Settings;

namespace Zandrel.Core.Tutorial;

/// <summary>The tutorials of the home tabs, each shown the first time its place is reached.</summary>
public static class FirstVisitTutorials
{
    public static bool AreEnabled =>
        QdxSettings.GetBoolOrDefault("FTUE_TutorialEnabled", true) && QdxSettings.GetBoolOrDefault("FirstMatch_TutorialEnabled", true);

    public static FTUETutorialPhase Phase(FTUETutorialTypes type) =>
        new(type, ServiceProvider.TutorialProgressService(), ServiceProvider.ProgressionService(), showAtHits: 1);
}
