namespace Zandrel.AppleSignIn.Core.Repositories;

public sealed class PlayerPrefsSignInResultRepository : SignInResultRepository
{
    private const string Key = "Zandrel.AppleSignIn.Core.RepositoriesSignInResultRepository.UserId";

    public Maybe<string> GetUserId() => Maybe.Some(App.Prefs.GetString(Key, "")).Where(id => id.Length > 0);

    public void SaveUserId(string userId)
    {
        App.Prefs.SetString(Key, userId);
        App.Prefs.Save();
    }

    public void Clear() => App.Prefs.DeleteKey(Key);
}
