/*
 * Lets the code that sets a user property and the adapter that looks it up agree on one name.
 * EventTagger hands the same instance to its adapters.
 */
namespace Zandrel.Analytics.User;

/// <summary>The names under which trackers keep facts about the player.</summary>
public interface IUserPropertyKeys
{
    string USERNAME { get; }
    string AGE { get; }
    string GENDER { get; }
    string EMAIL { get; }
    string IS_SOCIAL { get; }
    string IS_BUYER { get; }
    string JOIN_DATE { get; }
    string DAYS_SINCE_JOIN { get; }
    /// <summary>
    /// Names two things: the day count sent to trackers and the install date stored on the device.
    /// </summary>
    string DAYS_SINCE_INSTALL { get; }
    string REGISTRATION_TYPE { get; }
    string APPSFLYER_MEDIA_SOURCE { get; }
    string IS_PRO { get; }
    string AB_TEST_GROUP { get; }
    string TAGS { get; }
    string MOD_1000 { get; }
    string COINS_BALANCE { get; }
    string GEMS_BALANCE { get; }
    string TUTORIAL_FINISHED { get; }
    string LEVEL { get; }
    string LANGUAGE_DEVICE { get; }
    string LANGUAGE_APP { get; }
}
