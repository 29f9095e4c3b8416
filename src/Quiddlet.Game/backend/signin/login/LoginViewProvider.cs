using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Accounts.Actions;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.PlatformLogin;
using EmailActions = Zandrel.Core.Email.Infrastructure.Provider.ActionsProvider;

namespace Zandrel.Presentation.Screens.Login;

public static class LoginViewProvider
{
    public static LoginView View() => ViewSettingsProvider.Screen<LoginView>("LoginView");

    public static LoginViewPresenter Presenter(ILoginView view) => new(
        view,
        AccountActionsProvider.CreateOrGetAccount(),
        EventsProvider.NotifyEvent(),
        Context.LoginWithPlatform(),
        new LoginRecorder(
            ServiceProvider.UserPropertiesRepository(),
            AnalyticsEventsProvider.UserPropertyKeys(),
            ServiceProvider.GetEventTagger(),
            ServiceProvider.LoggedUserInfoRepository(),
            ServiceProvider.PlayerPrefs()),
        UserProvider.Get(),
        EmailActions.ResetPassword(),
        ServiceProvider.ErrorPopupProvider());
}
