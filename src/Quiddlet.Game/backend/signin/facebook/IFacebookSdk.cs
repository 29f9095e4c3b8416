namespace Zandrel.Facebook.Infrastructure;

/// <summary>What the game needs of Facebook. Callbacks arrive on the main thread.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    FacebookAccessToken? CurrentAccessToken { get; }

    /// <summary><paramref name="onGameShown"/> is told false when Facebook's own screens cover the game, and true when they go.</summary>
    void Init(Action onComplete, Action<bool>? onGameShown = null);

    void ActivateApp();

    /// <summary>Calls back once, with an error text that is empty both after a login and after a cancellation.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string> onDone);

    /// <summary>A graph query. The result is null when it failed.</summary>
    void Get(string query, Action<IReadOnlyDictionary<string, object>?> onDone);

    /// <summary>A graph query that is answered with a picture.</summary>
    void GetPicture(string query, Action<FacebookPictureResult> onDone);

    void LogOut();
}

public sealed record FacebookPictureResult(Texture? Texture, string? Error);

public sealed class FacebookAccessToken(string userId, string tokenString)
{
    public string UserId { get; } = userId;

    public string TokenString { get; } = tokenString;
}
