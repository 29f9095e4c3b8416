/*
 * Supplies the property names as the trackers receive them. Adapters that forward the whole bag
 * send these strings unchanged, so renaming one makes its values arrive under a different
 * property.
 */
namespace Zandrel.Analytics.User;

public class UserPropertyKeys : IUserPropertyKeys
{
    public string USERNAME => "username";
    public string AGE => "age";
    public string GENDER => "gender";
    public string EMAIL => "email";
    public string IS_SOCIAL => "is_social";
    public string IS_BUYER => "is_buyer";
    public string JOIN_DATE => "join_date";
    public string DAYS_SINCE_JOIN => "days_since_join";
    /// <summary>
    /// Also the key of the stored install date. If it changed, a date saved under the old name
    /// would not be found, and the day count would start again at 0.
    /// </summary>
    public string DAYS_SINCE_INSTALL => "days_since_install";
    public string REGISTRATION_TYPE => "registration_type";
    public string APPSFLYER_MEDIA_SOURCE => "appsflyer_media_source";
    public string IS_PRO => "is_pro";
    public string AB_TEST_GROUP => "ab_test_group";
    public string TAGS => "tags";
    public string MOD_1000 => "mod_1000";
    public string COINS_BALANCE => "coins_balance";
    public string GEMS_BALANCE => "gems_balance";
    public string TUTORIAL_FINISHED => "tutorial_finished";
    public string LEVEL => "level";
    public string LANGUAGE_DEVICE => "language_device";
    public string LANGUAGE_APP => "language_app";

    public static UserPropertyKeys New() => new();
}
