/*
 * Answers which features are on, for the services and the notification list. Where a local setting
 * is joined by "or", it can switch a feature on by itself; where it is joined by "and", it only
 * permits the feature and the other source must agree. Other answers rest on one source or are
 * constant. A caller that stores an answer doesn't see later changes.
 */
using Zandrel.Cartridges;
using Zandrel.Core.Translator.Domain;

namespace Zandrel.Core.Settings;

/// <summary>Combines the local settings, the campaign and the remote settings afresh at every call.</summary>
public sealed class Feature(CampaignService campaign, IGameSettingsService gameSettings, ITranslatorService translatorService) : IFeature
{
    public bool IsRateOnGameplayOn() => true;

    public bool IsQuestionRiddleEnabled() => Local("QuestionRiddleEnabled") || campaign.IsQuestionRiddleEnabled();

    /// <summary>
    /// Players in the campaign's A/B test get no missions, whatever the local setting says.
    /// </summary>
    public bool IsMissionsEnabled() => Local("MissionsEnabled") && !campaign.IsVivadevuVozuABTest();

    public bool IsXLevel() => Local("XLevelEnabled") || campaign.IsXLevel();

    public bool HasInfiniteLives() => Local("InfiniteLives") || campaign.HasInfiniteLives();

    public bool IsForceSinglePlayerEnabled() => Local("ForceSinglePlayer");

    public bool IsShopEnabled() => Local("ShopEnabled");

    /// <summary>
    /// SecondChanceConfiguration applies this same rule but keeps its answer, so change both
    /// together.
    /// </summary>
    public bool IsProgressiveSecondChanceEnabled() => !campaign.IsVivadevuVozuABTest();

    public bool IsZidederEnabled() => Local("ForceZideder") || campaign.IsZidederEnabled();

    public bool IsInviteFriendsAvailable() => true;

    public bool IsVersusRoomBEnabled() => campaign.IsVersusRoomBEnabled();

    /// <summary>
    /// ZIDEDER is the only mode that can pass; any other value gives false without a look at the
    /// settings.
    /// </summary>
    public bool IsGameModeEnabled(GameMode gameMode) => gameMode == GameMode.ZIDEDER && IsZidederEnabled();

    public bool IsBotChallengeEnabled() => Local("BotChallengeEnabled");

    public int BotChallengeIntervalInSeconds() => QdxSettings.GetIntOrDefault("BotChallengeIntervalInSeconds");

    /// <summary>
    /// Filters all declared modes through the rule above, so the list holds ZIDEDER or is empty.
    /// </summary>
    public List<GameMode> GetGameModes() => [.. Enum.GetValues<GameMode>().Where(IsGameModeEnabled)];

    public bool IsBonusEnabled() => Remote(GameSetting.BONUS_ENABLED);

    /// <summary>
    /// Forcing ZIDEDER locally opens only the first condition; the trivia form still needs the
    /// campaign's consent.
    /// </summary>
    public bool IsTriviaZidederEnabled() => IsZidederEnabled() && campaign.IsTriviaZidederEnabled();

    public bool BonusVideoRewardEnabled() => Local("BonusVideoRewardEnabled");

    public string ZidederFtueType() => "A";

    public bool IsAppleSignInEnabled() => Local("AppleSignInEnabled");

    /// <summary>
    /// The local setting is tested first, so when it is off the remote one isn't asked.
    /// </summary>
    public bool IsFacebookFriendsEnabled() => Local("FacebookFriendsEnabled") && Remote(GameSetting.FACEBOOK_FRIENDS_ENABLED);

    public bool IsInExperimentalFtueForNewLanguages() =>
        Local("IsInExperimentalFtueForNewLanguages") || campaign.IsInExperimentalFtueForNewLanguages();

    public bool IsAmericanLemmaBagExperimentEnabled() =>
        Local("IsAmericanLemmaBagExperimentEnabled") || campaign.IsAmericanLemmaBagExperimentEnabled();

    /// <summary>
    /// The local override skips the language test as well as the campaign.
    /// </summary>
    public bool IsLemmaWithImageEnabled() => Local("ForceImageWithLemmas") || IsInIsLemmaWithImageEnabledAndLanguageIsSupported();

    /// <summary>
    /// The "or" belongs to the pattern, so the campaign must be on for both languages: Spanish with
    /// the campaign off gives false.
    /// </summary>
    public bool IsInIsLemmaWithImageEnabledAndLanguageIsSupported() =>
        campaign.IsLemmaWithImageEnabled() && translatorService.GetLanguage() is Language.ES or Language.EN;

    private static bool Local(string key) => QdxSettings.GetBoolOrDefault(key);

    /// <summary>
    /// The enum member's name is the key, so renaming BONUS_ENABLED would change which remote
    /// setting is looked up.
    /// </summary>
    private bool Remote(GameSetting setting) => gameSettings.GetBool(setting.ToString());
}
