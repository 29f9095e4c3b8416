using Zandrel.Analytics;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.TurnBased.Domain;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.Presentation.Screens.Login;

public enum RegistrationType { email, facebook, apple }

/// <summary>Notes how the player logged in, for the trackers and for the later logout.</summary>
public sealed class LoginRecorder(
    IUserPropertiesRepository userProperties,
    IQdxUserPropertyKeys keys,
    EventTagger eventTagger,
    ILoggedUserInfoRepository loggedUserInfo,
    IPlayerPrefs playerPrefs)
{
    public void Record(LoginResponse response, RegistrationType type, string? email)
    {
        var isSocial = type == RegistrationType.facebook;
        userProperties.Put(keys.IS_SOCIAL, isSocial);
        eventTagger.SetUserProperty(keys.IS_SOCIAL, isSocial);
        if (!string.IsNullOrEmpty(email)) eventTagger.SetUserProperty(keys.EMAIL, email);
        eventTagger.SetUserProperty(keys.ENVIRONMENT, QdxSettings.GetEnvironment());
        eventTagger.SetUserProperty(keys.REGISTRATION_TYPE, type.ToString());
        if (isSocial) playerPrefs.Set(FacebookLoginFlow.FriendsPermissionAskedKey, true);
        loggedUserInfo.SetIsNew(response.IsNew);
    }
}
