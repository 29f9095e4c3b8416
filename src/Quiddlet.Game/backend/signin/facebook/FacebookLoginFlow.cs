using Zandrel.Facebook.Infrastructure;

namespace Zandrel.FacebookLogin.Infrastructure;

/// <summary>One Facebook login, from its dialog to the user's id, names and token.</summary>
public sealed class FacebookLoginFlow(IReadOnlyList<string> permissions)
{
    public const string CancelledMessage = "User cancelled login";

    /// <summary>The preference that says the player needn't be asked for the friends permission again.</summary>
    public const string FriendsPermissionAskedKey = "facebook_user_friends_permission_asked";

    public static readonly IReadOnlyList<string> GamePermissions = ["public_profile", "email", "user_friends"];

    private readonly IReadOnlyList<string> _permissions = permissions.Count > 0 ? permissions : throw new MissingFacebookPermissionsException();
    private readonly IFacebookSdk _sdk = FacebookProvider.Sdk();

    /// <summary>Starts the login at once. The stream keeps its outcome for whoever subscribes later.</summary>
    public IObservable<FaceboolLoginInfo> LogIn()
    {
        var result = new AsyncSubject<FaceboolLoginInfo>();
        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
            AskPlayer(result);
        }
        else
        {
            _sdk.Init(() => AskPlayer(result), isGameShown => Clock.TimeScale = isGameShown ? 1 : 0);
        }

        return result;
    }

    public void LogOut() => _sdk.LogOut();

    private void AskPlayer(IObserver<FaceboolLoginInfo> result) => _sdk.LogInWithReadPermissions(_permissions, error =>
    {
        if (!string.IsNullOrEmpty(error)) result.OnError(new Exception(error));
        else if (_sdk is { IsLoggedIn: true, CurrentAccessToken: { } token }) FetchUser(token, result);
        else result.OnError(new Exception(CancelledMessage));
    });

    private void FetchUser(FacebookAccessToken token, IObserver<FaceboolLoginInfo> result) =>
        _sdk.Get("/me?fields=id,first_name,last_name,gender", fields =>
        {
            result.OnNext(new FaceboolLoginInfo
            {
                Id = token.UserId,
                Name = Read(fields, "first_name"),
                LastName = Read(fields, "last_name"),
                Gender = Read(fields, "gender"),
                AccessToken = token.TokenString,
            });
            result.OnCompleted();
        });

    private static string Read(IReadOnlyDictionary<string, object>? fields, string key)
    {
        if (fields?.GetValueOrDefault(key) is { } value) return $"{value}";

        Log.Warning($"Did not find expected value '{key}' in dictionary");
        return "";
    }
}

public sealed class MissingFacebookPermissionsException() : Exception("A Facebook login needs at least one permission.");
