using Zandrel.Accounts.Core.Domain;
using Zandrel.Accounts.Core.Infrastructure;
using Zandrel.Analytics;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Encryptions.Domain.Errors;
using Zandrel.Platform.Notifications.Infrastructure;
using Zandrel.PlatformLogin;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.PlatformLogin.UserProfiles.Infrastructure;
using Zandrel.Sessions.Actions;
using Zandrel.Sessions.Domain;
using Zandrel.TurnBased.Events.Domain;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;

namespace Zandrel.Core.Profiles.Infrastructure;

public sealed class PlatformUserProfileService(
    Users users,
    FacebookLogout facebookLogout,
    RefreshAccessToken refreshAccessToken,
    IAccessTokenStorage tokenStorage,
    IUserPropertiesRepository userProperties,
    IRiddles riddles,
    EventTagger eventTagger) : IUserProfileService
{
    private const string OldRecordsDeletedKey = "Zandrel.Accounts.DeprecatedDeleted";

    public void Refresh(User user)
    {
        // Whoever changed the user has stored it already.
    }

    public Maybe<User> Get()
    {
        try
        {
            return users.GetMyProfile().Execute();
        }
        catch (UnreadableRecordException)
        {
            // GetOrCreateAccount reports it and clears it away.
            return Maybe<User>.None;
        }
    }

    public IObservable<string> GetAccountId() => CreateObservable.FromFunction(() => Get().Select(user => user.Id).OrElse(""));

    public IObservable<Account> GetOrCreateAccount() => CreateObservable.FromAction(DeleteOldRecordsOnce)
        .Select(_ => users.GetMyProfile().Execute())
        .SelectMany(_ => OpenSession())
        .Catch((Exception error) => IsBeyondRepair(error) ? StartAsNewGuest(error) : Observable.Throw<Account>(error))
        .Take(1);

    public IObservable<Unit> Logout() => users.Logout().Execute()
        .Do(_ => riddles.Clear())
        .SelectMany(_ => userProperties.Get<bool>("is_social").OrElse(false) ? facebookLogout.Execute().Take(1) : Streams.ReturnUnit())
        .Do(_ => userProperties.Clear())
        .Do(_ => eventTagger.ForgetAccount());

    private IObservable<Account> OpenSession() =>
        from account in users.AccountService().Get().Do(CheckBelongsToUser)
        from stored in tokenStorage.SetToken(Token.From(account.AccessToken, account.RefreshToken))
        from refreshed in refreshAccessToken.Execute(account.Id)
        select account;

    // The two records are written one after the other. With one lost or left behind, the backend would refuse every request.
    private void CheckBelongsToUser(Account account)
    {
        if (Get().TryGet(out var user) && user.Id != account.Id)
            throw new UnreadableRecordException(CipherAccountStorage.Key, new InvalidDataException("It isn't the stored user's."));
    }

    // Retrying can't mend these. A network error or a server fault may pass, and must never cost the player their login.
    private static bool IsBeyondRepair(Exception error) =>
        error is UnreadableRecordException or HttpWebResponseError { StatusCode: (int)HttpStatusCode.Unauthorized };

    private IObservable<Account> StartAsNewGuest(Exception cause)
    {
        Log.Warning($"The stored login can't be restored, so the game starts as a new guest: {cause.Message}");

        // The push token can't be removed without that login. Forgotten here, it is registered afresh for whoever comes next.
        App.Prefs.DeleteKey(NotificationsTokenStorage.Key);
        return Logout().SelectMany(_ => OpenSession());
    }

    private static void DeleteOldRecordsOnce()
    {
        if (App.Prefs.HasKey(OldRecordsDeletedKey)) return;

        App.Prefs.DeleteKey(CipherAccountStorage.Key);
        App.Prefs.DeleteKey(SharedPreferencesUserProfilesRepository.Key);
        App.Prefs.SetString(OldRecordsDeletedKey, "true");
    }
}
