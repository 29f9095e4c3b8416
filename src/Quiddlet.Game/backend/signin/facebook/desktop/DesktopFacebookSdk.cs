using System.Security.Cryptography;
using System.Text;

namespace Zandrel.Facebook.Infrastructure;

/// <summary>Asks the player to name the profile that is kept on this computer.</summary>
public interface IProfileDialog
{
    /// <summary>Answers once: with the name, or with null when the player cancels.</summary>
    void Ask(string suggestedName, Action<string?> onAnswer);
}

/// <summary>
/// Stands in for Facebook on the desktop with a profile kept on this computer. Its token holds a secret drawn once for the
/// installation and its id is that secret's hash, which lets the server check one against the other.
/// </summary>
public sealed class DesktopFacebookSdk(IProfileDialog dialog) : IFacebookSdk
{
    private const string SecretKey = "local_profile_secret";
    private const string NameKey = "local_profile_name";
    private const int SecretLength = 64;

    private Action<bool>? _onGameShown;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public FacebookAccessToken? CurrentAccessToken { get; private set; }

    private static string Name => App.Prefs.GetString(NameKey, "");

    public void Init(Action onComplete, Action<bool>? onGameShown = null)
    {
        _onGameShown = onGameShown;
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp()
    {
        // There is nobody to report an activation to.
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string> onDone)
    {
        _onGameShown?.Invoke(false);
        dialog.Ask(Name, name =>
        {
            _onGameShown?.Invoke(true);
            CurrentAccessToken = name is null ? null : SignIn(name);
            onDone("");
        });
    }

    public void Get(string query, Action<IReadOnlyDictionary<string, object>?> onDone) => onDone(
        CurrentAccessToken is { } token && query.StartsWith("/me?", StringComparison.Ordinal)
            ? new Dictionary<string, object> { ["id"] = token.UserId, ["first_name"] = Name, ["last_name"] = "", ["gender"] = "" }
            : null);

    public void GetPicture(string query, Action<FacebookPictureResult> onDone) => onDone(new(null, "A local profile has no picture"));

    public void LogOut() => CurrentAccessToken = null;

    private static FacebookAccessToken SignIn(string name)
    {
        App.Prefs.SetString(NameKey, name);
        var secret = App.ProtectedStorage.Get(SecretKey) ?? DrawSecret();
        return new FacebookAccessToken(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret))), $"{secret}:{name}");
    }

    private static string DrawSecret()
    {
        var secret = RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);
        App.ProtectedStorage.Set(SecretKey, secret);
        return secret;
    }
}
