/*
 * Callers ask these queries instead of reading campaign names or remote settings themselves.
 * Several of them have a namesake in CampaignService, which derives its answer from the player's
 * campaign.
 */
using Zandrel.Cartridges;

namespace Zandrel.Core.Settings;

/// <summary>Whether a feature or an experiment is on for this player, right now.</summary>
public interface IFeature
{
    /// <summary>
    /// The answers may change once a campaign or the remote settings have loaded, so ask again
    /// rather than keep one from startup.
    /// </summary>
    bool IsRateOnGameplayOn();

    bool IsQuestionRiddleEnabled();

    bool IsMissionsEnabled();

    bool IsXLevel();

    bool HasInfiniteLives();

    bool IsForceSinglePlayerEnabled();

    bool IsShopEnabled();

    bool IsProgressiveSecondChanceEnabled();

    bool IsZidederEnabled();

    bool IsInviteFriendsAvailable();

    bool IsVersusRoomBEnabled();

    bool IsGameModeEnabled(GameMode gameMode);

    bool IsBotChallengeEnabled();

    /// <summary>
    /// In whole seconds, unlike the yes/no answers around it.
    /// </summary>
    int BotChallengeIntervalInSeconds();

    List<GameMode> GetGameModes();

    bool IsBonusEnabled();

    bool IsTriviaZidederEnabled();

    bool BonusVideoRewardEnabled();

    string ZidederFtueType();

    bool IsAppleSignInEnabled();

    bool IsFacebookFriendsEnabled();

    bool IsInExperimentalFtueForNewLanguages();

    bool IsAmericanLemmaBagExperimentEnabled();

    bool IsLemmaWithImageEnabled();
}
