/*
 * Maps view names to the functions that build them, so that ViewSettingsProvider can make a view
 * by name and place it on a canvas. A provider such as ApplicationEntryViewProvider asks for a
 * name; Load makes the list, Find picks the entry, and only then is that entry's template run.
 * Instantiate also gives the name to the built object. The type asked for has to fit what the
 * template returns, because the result is cast at run time. A view missing from this list can't be
 * made by name: Instantiate throws KeyNotFoundException for it.
 */
using Presentations.HelpPopup.EngineDelivery.Views;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.AppRater.EngineDelivery;
using Zandrel.Presentation.Popups.BonusReward.EngineDelivery;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.SettingsProfilePopup;
using Zandrel.Presentation.Popups.TimeOutPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Results;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Login;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;
using Zandrel.Presentation.Screens.Shop.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace ViewNavigator.Infrastructure.Services;

/// <summary>The view registry: every screen and popup of the game by name.</summary>
public static class ViewSettingsLoaderService
{
    /// <summary>
    /// Each call makes a new list, and GetViewTemplate calls this at every lookup, so an entry put
    /// in one result with Add is not seen by the next lookup. An entry that should last belongs in
    /// the list below. The entries are method groups, so loading them builds no view. Names are
    /// compared exactly, case included: "BonusRewardPopUp" is found, while "BonusRewardPopup" gives
    /// null. A name written out here, such as "ApplicationEntryView", is repeated by the provider
    /// that asks for it, so a rename has to be made in both places, while an entry named by a
    /// constant follows that constant.
    /// </summary>
    public static ScripteableViewsSettings Load() => new(
    [
        // Shell
        new("ApplicationEntryView", StartUpTemplates.Entry),
        new("ZandrelSplashView", StartUpTemplates.Splash),
        new("Loading", LoadingTemplates.Loading),
        new("SpinnerLoadingView", LoadingTemplates.BlockingSpinner),
        new("AsyncSpinnerLoadingView", LoadingTemplates.CornerSpinner),
        new("DefaultPopup", DefaultPopupTemplate.Create),
        new("TabBarView", TabBarTemplate.Create),

        // Accounts
        new("LoginView", LoginTemplate.Create),
        new("SettingsProfilePopupView", SettingsProfilePopupTemplate.Create),

        // Lives and second chances
        new("NoMoreLivesPopupView", NoMoreLivesPopupTemplate.Create),
        new("SecondChanceTriviaPopupView", SecondChancePopupTemplates.Trivia),
        new("SecondChanceTobogganPopupView", SecondChancePopupTemplates.Toboggan),

        // Tutorials
        new(TutorialViewProvider.FirstMatchPath, TutorialTemplates.FirstMatch),
        new(TutorialViewProvider.CollectionPath, TutorialTemplates.Collection),
        new(TutorialViewProvider.FirstTrinketPath, TutorialTemplates.FirstTrinket),
        new(TutorialViewProvider.FirstTrinketWonPath, TutorialTemplates.FirstTrinketWon),
        new(TutorialViewProvider.FirstInstantMatchPath, TutorialTemplates.FirstInstantMatch),

        // Shop
        new("ShopView", ShopTemplate.Create),
        new("BonusRewardPopUp", BonusRewardTemplate.Create),

        // Riddles
        new("RiddleFabricView", RiddleFactoryTemplate.Create),
        new(CreateRiddleViewProvider.Template, CreateRiddleTemplate.Create),
        new(RateRiddleViewProvider.Template, RateRiddleTemplate.Create),
        new(ReportOptionsPopupViewProvider.Template, ReportOptionsPopupTemplate.Create),
        new("SinglePlayerHomeView", SinglePlayerHomeTemplate.Create),
        new("SinglePlayerRound", SinglePlayerRoundTemplate.Create),
        new("LoseTurnPopupView", LoseTurnPopupTemplate.Create),
        new("TimeOutPopupView", TimeOutPopupTemplate.Create),
        new("HelpPopupView", HelpPopupTemplate.Create),

        // Matches
        new("CartridgeView", CartridgeView.Create),
        new("GameModesPopup", GameModesPopupTemplate.Create),
        new("OpponentSelectionView", OpponentSelectionTemplate.Create),
        new("BotChallengePopUp", ChallengePopupTemplates.Bot),
        new("FriendChallengePopUp", ChallengePopupTemplates.Friend),
        new("WinMatchPopupView", ResultTemplates.WinMatch),
        new("WinTrinketAndMatchPopupView", ResultTemplates.WinTrinketAndMatch),
        new(ResultPopupProviders.WinStagePath, ResultTemplates.WinStage),

        // Collections and missions
        new("WinItemPopup", WinItemPopupTemplate.Create),
        new("MissionsContainerView", MissionsTemplates.Screen),
        new("MissionDiscardPopup", MissionsTemplates.DiscardPopup),

        // Rating
        new("PreRaterView", PreRaterTemplate.Create),
        new("RateDialogView", RateDialogTemplate.Create),
    ]);
}
