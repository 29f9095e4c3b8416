/*
 * Stores the access and refresh tokens under two keys. Every operation goes through the Storage
 * property, whose first use opens the protected storage and moves old tokens into it, so no read
 * can come before the move.
 */
using Zandrel.Platform.Security;
using Zandrel.Sessions.Domain;

namespace Zandrel.Sessions.Infrastructure;

/// <summary>Keeps the session's tokens in the protected storage, taking over any that were left in the key-value store.</summary>
public sealed class PlayerPrefsAccessTokenStorage : IAccessTokenStorage
{
    private const string AccessKey = "session_access_token";
    private const string RefreshKey = "session_refresh_token";

    /// <summary>
    /// If opening throws, the field stays null and the next use tries again.
    /// </summary>
    private SecureStorage Storage => field ??= OpenAndTakeOver();

    public Maybe<string> Get() => Maybe.Some(Storage.Get(AccessKey).OrElse(""));

    public void Set(Token token)
    {
        Storage.Set(AccessKey, token.GetAccessToken());
        Storage.Set(RefreshKey, token.GetRefreshToken());
    }

    public void Delete()
    {
        Storage.Delete(AccessKey);
        Storage.Delete(RefreshKey);
    }

    public IObservable<Unit> SetToken(Token token) => CreateObservable.FromAction(() => Set(token));

    /// <summary>
    /// Token.From throws InvalidTokenException when either value is absent, whereas Get answers ""
    /// for an absent access token.
    /// </summary>
    public IObservable<Token> GetToken() =>
        CreateObservable.FromFunction(() => Token.From(Storage.Get(AccessKey).OrDefault(), Storage.Get(RefreshKey).OrDefault()));

    private static SecureStorage OpenAndTakeOver()
    {
        var storage = new SecureStorage();
        foreach (var key in new[] { AccessKey, RefreshKey }.Where(App.Prefs.HasKey))
        {
            // Written to the new place before it is deleted from the old: a stop in between leaves
            // the old copy, which the next run moves again.
            storage.Set(key, App.Prefs.GetString(key, ""));
            App.Prefs.DeleteKey(key);
            App.Prefs.Save();
        }

        return storage;
    }
}
