using Zandrel.Core.Deeplinks;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Rater;
using Zandrel.Core.Settings;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.Notifications.Actions;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Shop.Actions;
using Zandrel.TurnBased.Events.Actions;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.Presentation.Screens.Loading.Presentation;

/// <summary>Takes a launch from the loading jobs, through login if need be, and the synchronisation, to the first real screen.</summary>
public sealed class LoadingPresenter(ILoadingView view, IObservable<Unit> startUpJobs, IObservable<Unit> syncJobs) : IDisposable
{
    // Stays disposed, so that the retry of a popup that outlives the screen starts nothing.
    private readonly SerialDisposable _running = new();

    public required NotifyEvent NotifyEvent { private get; init; }
    public required GetUserProfile GetUserProfile { private get; init; }
    public required IErrorPopupProvider ErrorPopupProvider { private get; init; }
    public required IPlayerPrefs PlayerPrefs { private get; init; }
    public required Func<IReadOnlyList<string>, IObservable<Unit>> LogInToFacebook { private get; init; }

    public required ITagAction UserPropertiesTagAction { private get; init; }
    public required IAppRaterService AppRaterService { private get; init; }
    public required ConsumeNotification ConsumeNotification { private get; init; }

    public required IDeeplinkService DeeplinkService { private get; init; }

    public required IInitializable InitializeAdsService { private get; init; }

    public required GetIAPProducts GetIapProducts { private get; init; }

    public void DoJobs() => Run(
        startUpJobs.DoOnSubscribe(() => NotifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("game_splash"))),
        onCompleted: OnJobsEnd,
        retry: DoJobs);

    public void OnJobsEnd()
    {
        if (!GetUserProfile.Execute().TryGet(out var user))
            view.NavigateToLogin();
        else if (user.HasIdentityWithProvider(Identity.Facebook) && !PlayerPrefs.GetBool(FacebookLoginFlow.FriendsPermissionAskedKey, false))
            AskForFriendsPermission();
        else
            SyncAndNavigateToHome();
    }

    public void OnLogged()
    {
        Log.Info("On Login Complete");
        NotifyEvent.Execute(ConversionEventsProvider.OnUserLogged());
        SyncAndNavigateToHome();
    }

    public void SyncAndNavigateToHome() => Run(
        syncJobs.DoOnSubscribe(OnSyncStarting).Do(_ => view.IncreaseLoaderBar()),
        onCompleted: OnSynchronized,
        retry: SyncAndNavigateToHome);

    public void Dispose() => _running.Dispose();

    private void Run(IObservable<Unit> jobs, Action onCompleted, Action retry)
    {
        if (_running.IsDisposed)
            return;

        // Claimed before subscribing: jobs that end at once start the next stage from within Subscribe.
        var subscription = new SingleAssignmentDisposable();
        _running.Disposable = subscription;
        subscription.Disposable = jobs.Subscribe(
            _ => { },
            error => OpenErrorPopUp(error, retry),
            onCompleted);
    }

    private void OpenErrorPopUp(Exception error, Action retry)
    {
        if (Zandrel.Core.Navigators.ErrorPopupProvider.IsBuiltInServerDown(error))
            ErrorPopupProvider.OpenBuiltInServerDownPopUp(error);
        else
            ErrorPopupProvider.OpenErrorPopUp(error, "TID_error", "TID_exception_fallback", "Retry", retry);
    }

    /// <summary>Loading goes on whatever the answer; a refusal is asked again at the next launch.</summary>
    private void AskForFriendsPermission()
    {
        NotifyEvent.Execute(NavigationEventsProvider.FacebookReloginShown());
        var login = LogInToFacebook(FacebookLoginFlow.GamePermissions).Take(1).Do(_ =>
        {
            PlayerPrefs.Set(FacebookLoginFlow.FriendsPermissionAskedKey, true);
            NotifyEvent.Execute(NavigationEventsProvider.FacebookReloginAccepted());
        });
        Run(login.CatchIgnore(), onCompleted: SyncAndNavigateToHome, retry: SyncAndNavigateToHome);
    }

    private void OnSyncStarting()
    {
        GetUserProfile.Execute().Do(user =>
        {
            // The one line that ties a player's log to their account on the server.
            Log.Info($"Synchronising player {user.Id}");
            NotifyEvent.Execute(AccountEvent.With(user.Id));
        });

        InitializeAdsService.Initialize();
    }

    private void OnSynchronized()
    {
        UserPropertiesTagAction.Execute();
        AppRaterService.IncrementSessionCount();

        // Before the home screen loads, which decides there and then whether it has a shop tab.
        GetIapProducts.Execute().CatchIgnore(Log.Exception).Subscribe(products => PlayerPrefs.Set("hasIapProducts", products.Count > 0));

        if (!FollowPendingDeeplink())
            view.NavigateToHome();
    }

    /// <summary>Whether the push message that the game was opened with leads to a screen of its own.</summary>
    private bool FollowPendingDeeplink()
    {
        if (!ConsumeNotification.Execute().TryGet(out var message) || !message.Deeplink.TryGet(out var link) || link.Length == 0)
            return false;

        try
        {
            return DeeplinkService.ExecuteActionFor(link, force: message.NotificationWasOpened);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the player must not be left on the loading screen.
            Log.Warning($"The deep link can't be followed: {error.Message}");
            return false;
        }
    }
}
