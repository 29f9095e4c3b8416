/*
 * Makes each tutorial popup by giving its view type and path to ViewSettingsProvider.Popup;
 * LoadViewsProviders registers these methods as factories, so type and path must stay paired in
 * each.
 */
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Presentation.Modules.FTUE;

public static class TutorialViewProvider
{
    /// <summary>
    /// Folder is a constant as well, so its later declaration does no harm and this is joined at
    /// compile time to "Zandrel/Presentation/FTUE/FirstMatchTutorial".
    /// </summary>
    public const string FirstMatchPath = Folder + "FirstMatchTutorial";
    public const string CollectionPath = Folder + "CollectionTutorial";
    public const string FirstInstantMatchPath = Folder + "FirstInstantMatchTutorial";
    public const string FirstTrinketPath = Folder + "FirstTrinketTutorial";
    public const string FirstTrinketWonPath = Folder + "FirstTrinketWonTutorial";

    private const string Folder = "Zandrel/Presentation/FTUE/";

    public static FirstMatchTutorialView FirstMatch() => ViewSettingsProvider.Popup<FirstMatchTutorialView>(FirstMatchPath);

    public static CollectionTutorialView Collection() => ViewSettingsProvider.Popup<CollectionTutorialView>(CollectionPath);

    public static FirstInstantMatchTutorialView FirstInstantMatch() => ViewSettingsProvider.Popup<FirstInstantMatchTutorialView>(FirstInstantMatchPath);

    public static FirstTrinketTutorialView FirstTrinket() => ViewSettingsProvider.Popup<FirstTrinketTutorialView>(FirstTrinketPath);

    public static FirstTrinketWonTutorialView FirstTrinketWon() => ViewSettingsProvider.Popup<FirstTrinketWonTutorialView>(FirstTrinketWonPath);
}
