/*
 * Extends the common property names with this game's own. Beyond the common names,
 * IQdxUserPropertyKeys exposes only ENVIRONMENT, so TagUserProperties depends on the concrete
 * class to reach USER_ID, LIVES_BALANCE and FACEBOOK_NAME.
 */
using Zandrel.Analytics.User;

namespace Zandrel.TurnBased.Domain;

public interface IQdxUserPropertyKeys : IUserPropertyKeys
{
    string ENVIRONMENT { get; }
}

/// <summary>Adds the user properties that only this game has.</summary>
public sealed class QdxUserPropertyKeys : UserPropertyKeys, IQdxUserPropertyKeys
{
    public string USER_ID => "user_id";
    public string LIVES_BALANCE => "lives_balance";
    public string FACEBOOK_NAME => "facebook_name";
    public string CUMULATIVE_DAYS => "cumulative_days";
    public string PENDING_MATCHES => "pending_matches";
    public string PENDING_BOT_MATCHES => "pending_bot_matches";
    public string FRIENDS_QTY => "friends_qty";
    public string HIGHSCORE => "highscore";
    public string ENVIRONMENT => "environment";
}
