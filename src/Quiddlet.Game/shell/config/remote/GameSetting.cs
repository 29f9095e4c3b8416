namespace Zandrel.Core.Settings;

/// <summary>The remote game settings; a member's name is the setting's name.</summary>
public enum GameSetting
{
    PASS_TURN_ENABLED,
    BONUS_ENABLED,
    BONUS_COUNTDOWN_IN_SECONDS,
    BONUS_REWARD_QTY,
    BONUS_REWARD_TYPE,
    FACEBOOK_FRIENDS_ENABLED,
}
