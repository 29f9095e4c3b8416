using PlatformLogin.Login.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.EngineTranslationClient;
using Zandrel.Facebook.Infrastructure;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.Platform.Users.Actions;
using Zandrel.Platform.Users.Domain;
using Zandrel.Platform.Users.Domain.Errors;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Presentation.Screens.LinkFacebookView;

public sealed class BindFacebookPresenter(
    IBindFacebookView view,
    LinkAccount linkAccount,
    UnlinkAccount unlinkAccount,
    IUserProfileService userProfileService,
    NotifyEvent notifyEvent,
    string placement,
    IPlayerPrefs playerPrefs) : IDisposable
{
    private readonly Disposer _changes = new();

    public void OnStart() => userProfileService.Get().Do(SetButtons);

    public void OnLoggedInWithFacebook(FaceboolLoginInfo info)
    {
        if (!userProfileService.Get().TryGet(out var user)) return;

        Change(
            linkAccount.Execute(LinkAccountRequest.ForFacebook(user.Id, info.Id, info.AccessToken))
                .Do(_ => playerPrefs.Set(FacebookLoginFlow.FriendsPermissionAskedKey, true))
                .Select(reply => reply.User),
            ConversionEventsProvider.LinkFacebook);
    }

    public void OnUnlinkFacebook()
    {
        if (!userProfileService.Get().TryGet(out var user) || !user.GetIdentityFor(Identity.Facebook).TryGet(out var facebook)) return;

        Change(
            unlinkAccount.Execute(UnlinkAccountRequest.ForFacebook(user.Id, facebook.ProviderUserId)).Select(reply => reply.User),
            ConversionEventsProvider.UnlinkFacebook);
    }

    public void Dispose() => _changes.Dispose();

    private void Change(IObservable<User> change, Func<string, bool, Event> outcome) => change
        .DoOnSubscribe(view.OnStartAccountBindingChange)
        .Finally(view.OnFinishAccountBindingChange)
        .Subscribe(
            user =>
            {
                notifyEvent.Execute(outcome(placement, true));
                userProfileService.Refresh(user);
                SetButtons(user);
                view.OnFacebookBindChange(user.HasIdentityWithProvider(Identity.Email), user.HasIdentityWithProvider(Identity.Facebook));
            },
            error =>
            {
                notifyEvent.Execute(outcome(placement, false));
                Show(error);
            })
        .AddTo(_changes);

    private void SetButtons(User user)
    {
        if (!user.HasIdentityWithProvider(Identity.Facebook)) view.EnableBindFacebookButton();
        else if (user.Identities.Count > 1) view.EnableUnbindFacebookButton();
        else view.DisableBothButtons();
    }

    private void Show(Exception error)
    {
        if (error is IdentityAlreadyExists) view.ShowLinkError(TranslatorProvider.GetTranslator().Translate("facebook_error_username_exists"));
        else if (error is UnauthorizedException) view.ShowUnauthorizedError();
        else view.ShowGenericError();
    }
}
